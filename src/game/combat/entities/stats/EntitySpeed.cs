/*
 * Holds a speed clamped by StatLimits, so a negative write reads back as 0.
 */
namespace Velmora;

/// <summary>The in-memory speed of a creature.</summary>
public sealed class EntitySpeed : ISpeed
{
    private float _current;

    public EntitySpeed(SpeedSettings settings) => Current = settings.Current;

    public event Action? OnCurrentSpeedUpdated;

    public float Current
    {
        get => _current;
        set
        {
            _current = StatLimits.Clamp(value);
            // Raised even when the value is unchanged.
            OnCurrentSpeedUpdated?.Invoke();
        }
    }
}
