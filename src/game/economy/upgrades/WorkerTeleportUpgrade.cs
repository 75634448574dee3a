namespace Velmora;

/// <summary>Whether workers teleport: bought once, read as its level.</summary>
public sealed class WorkerTeleportUpgrade(string name, ResourceType? type, UpgradeRequirementSettings[] settings)
    : Upgrade(name, type, settings, 0)
{
    public override float GetCurrent() => Index > 0 ? 1f : 0f;

    public override string GetUpgradeName() => "Worker_Teleport_Upgraded";
}
