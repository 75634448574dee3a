using Velmora.Platform;

namespace Velmora;

/// <summary>A step that watches whether the player's crystals fill the bag and never hands on; no tutorial uses it.</summary>
public sealed class GuideToCrystalAndExchangerUntilBalance : GuideState
{
    private readonly SpawnedPlayer? _player;
    private readonly PlayerResources? _resources;

    public GuideToCrystalAndExchangerUntilBalance(int transition, Exchanger? exchanger)
        : base(transition)
    {
        _player = MonoServices.Get<SpawnedPlayer>();
        _resources = MonoServices.Get<PlayerResources>();
    }

    /// <summary>Reads whether the bag is full and does nothing with it: this step has no end.</summary>
    public override void Check()
    {
        if ((_player?.Player).Exists())
            _ = Balances(_resources)?.GetHasReachedMaximum();
    }
}
