using Velmora.Platform;

namespace Velmora;

/// <summary>The button by the stairs that shows while the player stands there and starts the walk down.</summary>
public sealed class UI_WorldButtonNextFloor : UI_WorldPanel
{
    /// <summary>The button pressed.</summary>
    [Authored]
    private UI_Button? _button;

    /// <summary>The stairs it opens.</summary>
    [Authored]
    private GoToNextFloorGate? _gate;

    protected override UI_Button? Button => _button;

    protected override bool StartsAsZoneSays => false;

    public void Show() => SetVisuals(true);

    public void Hide() => SetVisuals(false);

    protected override void Entered() => Show();

    protected override void Left() => Hide();

    protected override void Pressed()
    {
        if (_gate.Exists())
            _gate!.Check();
    }
}
