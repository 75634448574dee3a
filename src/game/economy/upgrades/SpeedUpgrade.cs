namespace Velmora;

/// <summary>Raises a speed by each level's increase; without a speed the level only counts.</summary>
public sealed class SpeedUpgrade(string name, ResourceType? type, UpgradeRequirementSettings[] settings, ISpeed? speed)
    : Upgrade(name, type, settings, 0)
{
    private readonly ISpeed? _speed = speed;

    public override float GetCurrent() => 0f;

    public override string GetUpgradeName() => "Speed_Upgraded";

    protected override void Apply(UpgradeRequirementSettings row)
    {
        if (_speed is not null)
            _speed.Current += row.Increase;
    }
}
