namespace Velmora;

/// <summary>The in-memory base damage of a creature.</summary>
public sealed class EntityDamage(EntityDamageSettings settings) : IEntityDamage
{
    private float _current = StatLimits.Clamp(settings.Damage);

    public float Current
    {
        get => _current;
        set => _current = StatLimits.Clamp(value);
    }
}
