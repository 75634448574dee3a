namespace Velmora;

/// <summary>The in-memory health of a creature, knight or building.</summary>
public sealed class EntityHealth : IHealth
{
    private float _current;
    private float _maximum;

    /// <summary>The maximum first, so that the starting health is held within it.</summary>
    public EntityHealth(HealthSettings settings)
    {
        Maximum = settings.Maximum;
        Current = settings.Starting;
    }

    public event Action<IHealth>? OnCurrentHealthUpdated;

    public event Action<IHealth>? OnMaximumHealthUpdated;

    /// <summary>Held within 0 to the maximum when written; announced on every write, also of the same value.</summary>
    public float Current
    {
        get => _current;
        set
        {
            _current = Math.Clamp(value, 0f, _maximum);
            OnCurrentHealthUpdated?.Invoke(this);
        }
    }

    /// <summary>Lowering it leaves the current health as it is until that is next written.</summary>
    public float Maximum
    {
        get => _maximum;
        set
        {
            _maximum = StatLimits.Clamp(value);
            OnMaximumHealthUpdated?.Invoke(this);
        }
    }

    public float Percentage => _maximum == 0f ? 0f : Math.Clamp(_current / _maximum, 0f, 1f);
}
