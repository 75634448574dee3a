namespace Velmora;

/// <summary>The stored form of a saved base damage: {"Current":12}.</summary>
public sealed class EntityDamageData
{
    public float Current;
}
