namespace Velmora;

/// <summary>Current and maximum health, announced after every write.</summary>
public interface IHealth
{
    event Action<IHealth>? OnCurrentHealthUpdated;

    event Action<IHealth>? OnMaximumHealthUpdated;

    float Current { get; set; }

    float Maximum { get; set; }

    /// <summary>Current over maximum, 0 to 1.</summary>
    float Percentage { get; }
}
