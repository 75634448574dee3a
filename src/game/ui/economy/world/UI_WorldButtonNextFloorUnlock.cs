using System.Globalization;
using Velmora.Platform;

namespace Velmora;

/// <summary>
/// The paid button by locked stairs: it shows their price while the player stands there, in red while the
/// player cannot pay, and a press that can pay takes the price and opens the stairs. Once they are open it goes.
/// </summary>
public sealed class UI_WorldButtonNextFloorUnlock : UI_WorldPanel
{
    /// <summary>The stairs it unlocks.</summary>
    [Authored]
    private GoToNextFloorGate? _gate;

    /// <summary>The button pressed.</summary>
    [Authored]
    private UI_Button? _button;

    /// <summary>The price's resource icon.</summary>
    [Authored]
    private Image? _image;

    /// <summary>The price.</summary>
    [Authored]
    private Text? _text;

    /// <summary>What opening the stairs costs.</summary>
    [Authored]
    private ResourceAmountSettings _unlockSettings = new();

    private PlayerResources? _resources;

    protected override UI_Button? Button => _button;

    protected override bool StartsAsZoneSays => false;

    protected override void Awakened()
    {
        _resources = MonoServices.Get<PlayerResources>();
        if (_text.Exists())
            _text!.Value = _unlockSettings.Amount.ToString(CultureInfo.InvariantCulture);
        if (_image.Exists())
            _image!.Sprite = _unlockSettings.Type?.Sprite;
        CheckColors();
    }

    protected override void Started() => SelfDestroyBasedOnUnlocked();

    protected override void LateFrame() => CheckColors();

    /// <summary>Takes the price and opens the stairs when the player can pay; otherwise nothing.</summary>
    public void Check()
    {
        var resource = Resource;
        if (resource is null || resource.Balance < _unlockSettings.Amount)
            return;
        resource.Remove(_unlockSettings.Amount);
        if (_gate.Exists())
            _gate!.Unlock();
        SelfDestroyBasedOnUnlocked();
    }

    public void CheckColors()
    {
        if (!_text.Exists())
            return;
        var balance = Resource?.Balance ?? 0;
        _text!.Color = balance < _unlockSettings.Amount ? Color.Red : Color.White;
    }

    public void SelfDestroyBasedOnUnlocked()
    {
        if (_gate.Exists() && _gate!.Unlocked)
            Destroy(SceneObject);
    }

    public void Show() => SetVisuals(true);

    public void Hide() => SetVisuals(false);

    protected override void Entered() => Show();

    protected override void Left() => Hide();

    protected override void Pressed() => Check();

    private IResource? Resource =>
        _resources.Exists() && _unlockSettings.Type is not null
            ? _resources!.Resources.Get(_unlockSettings.Type)
            : null;
}
