using System.Globalization;
using Velmora.Platform;

namespace Velmora;

/// <summary>
/// A world button offering resources, one offer after another, shown while the player stands in its zone; the
/// last offer repeats. Its press grants nothing.
/// </summary>
public sealed class UI_WorldButtonResourceOffer : Component
{
    [Authored]
    private UI_Button? _button;

    /// <summary>The zone the player walks into; without one the button always shows.</summary>
    [Authored]
    private PlayerDetection? _detector;

    /// <summary>The offer's amount.</summary>
    [Authored]
    private Text? _text;

    /// <summary>The offer's resource icon.</summary>
    [Authored]
    private Image? _image;

    /// <summary>The offers in order.</summary>
    [Authored]
    private ResourceTypeIntGroup[] _settings = [];

    private int _index;

    public int Index => _index;

    protected override void Awakened()
    {
        if (_detector.Exists() && _button.Exists())
            _button!.SceneObject.SetActive(false);
    }

    protected override void BecameEnabled()
    {
        if (_detector.Exists())
        {
            _detector!.OnEntered += EnableButton;
            _detector.OnClosed += DisableButton;
        }
        if (_button.Exists())
            _button!.OnPressed += Check;
    }

    protected override void BecameDisabled()
    {
        if (_detector.Exists())
        {
            _detector!.OnEntered -= EnableButton;
            _detector.OnClosed -= DisableButton;
        }
        if (_button.Exists())
            _button!.OnPressed -= Check;
    }

    public void EnableButton()
    {
        if (_button.Exists())
            _button!.SceneObject.SetActive(true);
        SetLabel();
    }

    public void DisableButton()
    {
        if (_button.Exists())
            _button!.SceneObject.SetActive(false);
    }

    public void SetLabel()
    {
        if (_settings.Length == 0)
            return;
        var offer = _settings[_index];
        if (_text.Exists())
            _text!.Value = offer.Amount.ToString(CultureInfo.InvariantCulture);
        if (_image.Exists())
            _image!.Sprite = offer.Type?.Sprite;
    }

    /// <summary>Moves on to the next offer; the last one repeats.</summary>
    public void Receive()
    {
        _index = Math.Clamp(_index + 1, 0, Math.Max(0, _settings.Length - 1));
        SetLabel();
    }

    /// <summary>Does nothing: the button grants nothing.</summary>
    public void Check() { }
}
