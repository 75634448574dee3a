namespace Velmora;

/// <summary>One row of the weapon shop: the attack offered, how long its build takes and what it costs.</summary>
public sealed class AttackTypePurchaseSettings
{
    /// <summary>The attack offered.</summary>
    public Attack? Type;

    /// <summary>How long the build takes, seconds.</summary>
    public float BuildTime;

    /// <summary>The price: the resource paid and its amount.</summary>
    public ResourceTypeIntGroup Settings = new();

    public AttackTypePurchaseSettings Copy() =>
        new()
        {
            Type = Type,
            BuildTime = BuildTime,
            Settings = new ResourceTypeIntGroup { Type = Settings.Type, Amount = Settings.Amount },
        };
}
