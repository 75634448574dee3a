using Velmora.Platform;

namespace Velmora;

/// <summary>The return-home button that shows while the player stands in its zone; its press grants nothing.</summary>
public sealed class UI_WorldButtonReturnHome : UI_WorldPanel
{
    [Authored]
    private UI_Button? _button;

    protected override UI_Button? Button => _button;

    protected override bool StartsAsZoneSays => false;

    /// <summary>Does nothing: the button grants nothing.</summary>
    public void Check() { }

    public void Show() => SetVisuals(true);

    public void Hide() => SetVisuals(false);

    protected override void Entered() => Show();

    protected override void Left() => Hide();

    protected override void Pressed() => Check();
}
