namespace Velmora;

/// <summary>A creature's movement speed, announced after every write.</summary>
public interface ISpeed
{
    float Current { get; set; }

    event Action? OnCurrentSpeedUpdated;
}
