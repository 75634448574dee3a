namespace Velmora;

/// <summary>The player stats that quests and rewards name when they ask after or grant an upgrade level.</summary>
public enum StatsUpgradeType
{
    Capacity = 0,
    Power = 1,
    Speed = 2,
    Health = 3,
}
