using Velmora.Platform;

namespace Velmora;

/// <summary>
/// An exchanging step: it waits until the player holds a fixed amount of gold and that gold alone pays for what
/// the step guards. While the gold has the amount but not yet the price, the step stays, so the player goes on
/// exchanging, or gathering where the crystals ran out, without the tutorial stepping back.
/// </summary>
public sealed class GuideToExchangerUntilGold : GuideState
{
    private readonly Exchanger? _exchanger;
    private readonly SpawnedPlayer? _player;
    private readonly PlayerResources? _resources;
    private readonly ResourceType? _type;
    private readonly int _amount;
    private readonly Func<bool> _goBack;

    public GuideToExchangerUntilGold(
        Exchanger? exchanger,
        int transition,
        ResourceType? type,
        int amount,
        Func<bool> GoBack
    )
        : base(transition)
    {
        _exchanger = exchanger;
        _type = type;
        _amount = amount;
        _goBack = GoBack;
        _player = MonoServices.Get<SpawnedPlayer>();
        _resources = MonoServices.Get<PlayerResources>();
    }

    public override void Check()
    {
        if (!(_player?.Player).Exists())
            return;
        if (BalanceOf(_resources, _type) < _amount)
            return;
        if (!_goBack())
            Transition();
    }
}
