namespace Velmora;

/// <summary>
/// A power-up that hurts over an area for a while: its duration, damage and radius are upgradeable and kept
/// together as one record under the kind's key, read once when it is made.
/// </summary>
public abstract class DamageAreaEffect : Effect
{
    private readonly RecordPersistence<MegaBombEffectData> _persistence;
    private readonly MegaBombEffectData _data;

    protected DamageAreaEffect(string key, float duration, float damage, float radius)
    {
        _persistence = new RecordPersistence<MegaBombEffectData>(key, new MegaBombEffectData(duration, radius, damage));
        _data = _persistence.Load();
        Duration = _data.Duration;
        Damage = _data.Damage;
        Radius = _data.Radius;
    }

    /// <summary>Seconds.</summary>
    public float Duration { get; protected set; }

    public float Damage { get; protected set; }

    /// <summary>World units.</summary>
    public float Radius { get; protected set; }

    public void IncreaseDamage(float amount)
    {
        Damage += amount;
        Save();
    }

    protected void Save()
    {
        _data.Duration = Duration;
        _data.Damage = Damage;
        _data.Radius = Radius;
        _persistence.Save(_data);
    }
}
