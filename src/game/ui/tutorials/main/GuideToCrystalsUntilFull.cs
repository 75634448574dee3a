using Velmora.Platform;

namespace Velmora;

/// <summary>
/// A gathering step: it keeps the harvest nearest the player current for whatever points at it, and hands on
/// once its test holds, or, without a test, once the player's crystals fill the bag.
/// </summary>
public sealed class GuideToCrystalsUntilFull : GuideState
{
    private readonly PlayerResources? _resources;
    private readonly HarvestableCrystals? _crystals;
    private readonly SpawnedPlayer? _player;
    private readonly Func<bool> _combination;
    private readonly bool _checkCombination;

    public GuideToCrystalsUntilFull(int transition, Func<bool> combination, bool checkCombination)
        : base(transition)
    {
        _combination = combination;
        _checkCombination = checkCombination;
        _resources = MonoServices.Get<PlayerResources>();
        _crystals = MonoServices.Get<HarvestableCrystals>();
        _player = MonoServices.Get<SpawnedPlayer>();
    }

    public override void Check()
    {
        _crystals?.GetClosest();
        var done = _checkCombination ? _combination() : Balances(_resources)?.GetHasReachedMaximum() == true;
        if (done)
            Transition();
    }
}
