using Velmora.Platform;

namespace Velmora;

/// <summary>The step that waits for the player to pay for the exchanger.</summary>
public sealed class GuideToAndPurchaseExchanger : GuideState
{
    private readonly Exchanger? _exchanger;
    private readonly SpawnedPlayer? _player;

    public GuideToAndPurchaseExchanger(Exchanger? exchanger, int transition)
        : base(transition)
    {
        _exchanger = exchanger;
        _player = MonoServices.Get<SpawnedPlayer>();
    }

    public override void Check()
    {
        if (_exchanger.Exists() && _exchanger!.IsBuilt)
            Transition();
    }
}
