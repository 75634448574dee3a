namespace Velmora;

/// <summary>How far a hit pushes and for how long; passed with every hit.</summary>
public sealed class KnockbackSettings
{
    /// <summary>World units.</summary>
    public float Distance;

    /// <summary>Seconds.</summary>
    public float Duration;

    public KnockbackSettings() { }

    public KnockbackSettings(float distance, float duration)
    {
        Distance = distance;
        Duration = duration;
    }

    public KnockbackSettings Copy() => (KnockbackSettings)MemberwiseClone();
}
