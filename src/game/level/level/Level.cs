using Velmora.Platform;

namespace Velmora;

/// <summary>
/// The root of a level template: it gathers its passengers, drop-offs and finish line, tells the camera the
/// level's bounds and destination, keeps a passenger counter per colour, and decides the victory.
/// </summary>
public sealed class Level : Component, IContentValidator
{
    /// <summary>The vehicle's spawn point.</summary>
    [Authored]
    private Transform? _position;

    /// <summary>Where the camera glides at the start.</summary>
    [Authored]
    private Transform? _goTo;

    /// <summary>The box the camera may scroll within.</summary>
    [Authored]
    private BoxCollider? _levelBounds;

    /// <summary>The vehicle template of this level.</summary>
    [Authored]
    private Truck? _truck;

    /// <summary>What wins this level: delivering every passenger or reaching the finish line.</summary>
    [Authored]
    private LevelType _levelType;

    private ClientDropoff[] _dropOffs = [];
    private BaggageClient[] _clients = [];
    private DroppedOff[] _droppedOff = [];
    private bool _victoryTriggered;
    private FinishLine? _finishLine;

    public LevelType Type => _levelType;

    public Transform? EntitySpawnLocation => _position;

    public Truck? Truck => _truck;

    /// <summary>The box the camera may scroll within, which is also the playing area.</summary>
    public BoxCollider? LevelBounds => _levelBounds;

    /// <summary>The counters in the order red, green, blue.</summary>
    public DroppedOff[] DroppedOff => _droppedOff;

    private bool RacesToTheLine => _levelType != LevelType.Truck_Deliver_Passagers;

    protected override void Awakened()
    {
        _dropOffs = GetComponentsInChildren<ClientDropoff>();
        _clients = GetComponentsInChildren<BaggageClient>();
        _finishLine = GetComponentInChildren<FinishLine>();
        if (RacesToTheLine && _finishLine.Exists())
            _finishLine.OnFound += ForceVictory;
        MonoServices.Get<DefaultCamera>()?.SetBounds(_levelBounds, _goTo, _levelType);
        _droppedOff =
        [
            new DroppedOff(BaggageColor.Red, 0, 0),
            new DroppedOff(BaggageColor.Green, 0, 0),
            new DroppedOff(BaggageColor.Blue, 0, 0),
        ];
        foreach (var client in _clients)
        {
            client.Init(this);
            foreach (var counter in _droppedOff)
                counter.TryAdd(client);
        }
    }

    protected override void Destroying()
    {
        if (RacesToTheLine && _finishLine is not null)
            _finishLine.OnFound -= ForceVictory;
    }

    public void IncreaseCurrent(BaggageClient client)
    {
        foreach (var counter in _droppedOff)
            counter.TryAddCurrent(client);
    }

    public void SelfDestruct() => Destroy(SceneObject);

    protected override void LateFrame()
    {
        if (_victoryTriggered || SceneObject.IsBeingDestroyed)
            return;
        var all = true;
        foreach (var counter in _droppedOff)
        {
            if (!counter.AllFound)
            {
                all = false;
                continue;
            }
            foreach (var dropOff in _dropOffs)
                if (dropOff.Exists() && dropOff.Color == counter.Color)
                    dropOff.Disable();
        }
        if (!RacesToTheLine && all)
            ForceVictory();
    }

    public IEnumerable<string> Validate(ContentLibrary library)
    {
        if (!_truck.Exists())
            yield return "the level names no vehicle, and a truck template was expected";
        if (RacesToTheLine && GetComponentInChildren<FinishLine>(includeInactive: true) is null)
            yield return $"the level of type {_levelType} has no finish line, and a FinishLine below the level was expected";
    }

    /// <summary>Takes the victory, unless a defeat shows or the level is already being replaced.</summary>
    public void ForceVictory()
    {
        if (SceneObject.IsBeingDestroyed)
            return;
        if (MonoServices.Get<UI_Death>() is { } death && death.Visuals is { ActiveInHierarchy: true })
            return;
        _victoryTriggered = true;
        MonoServices.Get<UI_Victory>()?.ButtonOpen();
        MonoServices.Get<InGameStateManager>()?.SetTruckNothingState();
    }
}
