using Velmora.Platform;

namespace Velmora;

/// <summary>
/// The quest building: once paid, its working state keeps its mini quests and its special quest live, and the
/// quest board opens when the player walks in.
/// </summary>
public sealed class Castle : PaidBuilding
{
    /// <summary>What the board's camera looks at.</summary>
    [Authored]
    private Transform? _pivot;

    /// <summary>Where <see cref="Teleport"/> puts the player.</summary>
    [Authored]
    private Transform? _standPivot;

    /// <summary>The entry sensor that opens the board.</summary>
    [Authored]
    private PlayerDetection? _detection;

    /// <summary>Mini quests paired with special quests; nothing reads them.</summary>
    [Authored]
    private QuestSettings[] _questSettings = [];

    /// <summary>The mini quests, listed on the board in this order.</summary>
    [Authored]
    private Quest[] _quests = [];

    /// <summary>The special quest, shown in its own row.</summary>
    [Authored]
    private Quest? _specialQuest;

    public QuestBuildingState QuestState { get; private set; } = null!;

    public Transform? Pivot => _pivot;

    protected override Type WorkingStateType => typeof(QuestBuildingState);

    protected override IStateMachine CreateMachine(ConstructionState site) =>
        Parts.MachineOver(
            QuestState = new QuestBuildingState(
                _detection,
                ConstructionSettings,
                this,
                _pivot,
                _quests,
                _specialQuest,
                _questSettings
            )
        );

    protected override void Frame() => StateMachine.Tick();

    /// <summary>A castle that goes stops its quests counting and lets go of its zone.</summary>
    protected override void Destroying()
    {
        if (QuestState is null)
            return;
        if (StateMachine.Current == QuestState)
            QuestState.End();
        QuestState.Dispose();
        base.Destroying();
    }

    public void Teleport(Truck? player) => BuildingAssembly.Teleport(player, _standPivot);
}
