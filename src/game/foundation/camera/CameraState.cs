namespace Velmora;

/// <summary>How the game's camera follows its target; the numbers are stored by callers and must not change.</summary>
public enum CameraState
{
    InstaFollowPlayer = 0,
    None = 1,
    SmoothFollowBuilding = 2,
    SmoothFollowPlayer = 3,
    UpgradeBuilding = 4,
    QuestBuilding = 5,
    WorkerUpgradeBuilding = 6,
    InstaFollowBuilding = 7,
    NewBuilding = 8,
    NewBuildingReturn = 9,
    UpgradeBuildingButton = 10,
    LevelUp = 11,
    CameraScroll = 12,
}
