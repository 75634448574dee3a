namespace Velmora;

/// <summary>A creature's base damage at creation; also an attack's base damage.</summary>
public sealed class EntityDamageSettings
{
    public float Damage;
}
