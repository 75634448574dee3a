using Velmora.Platform;

namespace Velmora.Samples;

/// <summary>
/// Opens the dungeon sample: a walking stage whose levels are the dungeon's floors. It links the waygates of
/// each floor it opens to one another, gives the floor's rooms the floor's look, and, once stairs have moved
/// the level list on, builds the floor they lead to. Every chest broken open counts towards the chest goal,
/// whose bar shows from the first one.
/// </summary>
public sealed class DungeonStage : WalkingStage
{
    /// <summary>How long the stairs' doors get to swing open before the floor changes, in seconds.</summary>
    private const float DoorsOpening = 1f;

    /// <summary>The floors, in the order of the level list; each gives its rooms its theme.</summary>
    [Authored]
    private MultipleFloorSettings? _floors;

    private Levels? _levels;
    private ReachedGoal? _goal;
    private WaitAndExecute? _wait;

    protected override void Awakened()
    {
        _wait = new WaitAndExecute(this);
        _levels = MonoServices.Get<Levels>();
        if (_levels.Exists())
            _levels!.OnIndexChanged += FloorChanged;
        _goal = MonoServices.Get<ReachedGoal>();
        if (_goal.Exists())
            _goal!.OnChestOpened += Count;
    }

    protected override void Destroying()
    {
        base.Destroying();
        if (_levels.Exists())
            _levels!.OnIndexChanged -= FloorChanged;
        if (_goal.Exists())
            _goal!.OnChestOpened -= Count;
    }

    private static void Count(ReachedGoal goal)
    {
        MonoServices.Get<UI_ReachedGoal>()?.Show();
        goal.IncrementAndContinue();
    }

    protected override void Opened(Level level)
    {
        var gates = level.GetComponentsInChildren<Waygate>();
        if (gates.Length >= 2)
        {
            gates[0].Link(gates[1]);
            gates[1].Link(gates[0]);
        }
        var floors = _floors.Exists() ? _floors!.Floors : [];
        var index = _levels.Exists() ? _levels!.Index : 0;
        if (index < floors.Length && level.GetComponent<Room>() is { } room)
            room.UpdateTheme(floors[index].Theme);
    }

    private void FloorChanged() => _wait?.Begin(DoorsOpening, NextFloor);

    private void NextFloor()
    {
        MonoServices.Get<UI_Fader>()?.FadeInInstantly();
        Rebuild();
    }
}
