using Velmora.Platform;

namespace Velmora;

/// <summary>Raises a base damage by each level's increase; without a damage the level only counts.</summary>
public sealed class DamageUpgrade(
    string name,
    ResourceType? type,
    UpgradeRequirementSettings[] settings,
    IEntityDamage? damage
) : Upgrade(name, type, settings, 0)
{
    private readonly IEntityDamage? _damage = damage;

    /// <summary>The damage, or 1 while no player walks the world or nothing is upgraded.</summary>
    public override float GetCurrent()
    {
        var player = MonoServices.Get<SpawnedPlayer>()?.Player;
        return _damage is null || !player.Exists() ? 1f : _damage.Current;
    }

    public override string GetUpgradeName() => "Damage_Upgraded";

    protected override void Apply(UpgradeRequirementSettings row)
    {
        if (_damage is not null)
            _damage.Current += row.Increase;
    }
}
