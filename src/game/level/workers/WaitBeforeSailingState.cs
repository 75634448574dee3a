namespace Velmora;

/// <summary>A worker's pause before it goes out: then home with a full load, out to a harvest, or another pause.</summary>
public sealed class WaitBeforeSailingState : State
{
    private readonly CompositeResourceStorage _storage;
    private readonly WaitAndExecute _wait;
    private readonly HarvestableCrystals? _crystals;
    private readonly float _duration;

    public WaitBeforeSailingState(CompositeResourceStorage storage, Worker worker, float duration)
    {
        _storage = storage;
        _duration = duration;
        _wait = new WaitAndExecute(worker);
        _crystals = MonoServices.Get<HarvestableCrystals>();
    }

    public override void Begin(bool starting) => _wait.Begin(_duration, Transition);

    /// <summary>A pause still pending when the worker is sent elsewhere (by death, above all) must not pull it back.</summary>
    public override void End() => _wait.Stop();

    private void Transition()
    {
        if (_storage.IsFull)
            Machine?.Set(typeof(ReturnToFishermanBuilding));
        else if (_crystals is null || !_crystals.AnyHarvest)
            _wait.Begin(_duration, Transition);
        else
            Machine?.Set(typeof(SailInZoneState));
    }
}
