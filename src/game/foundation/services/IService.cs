namespace Velmora;

/// <summary>A long-lived part of the game that others reach through <see cref="MonoServices"/>.</summary>
public interface IService
{
    bool Initialized { get; set; }

    void Initialize();
}
