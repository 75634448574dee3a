using Velmora.Platform;

namespace Velmora;

/// <summary>Plays a sound when the button on its object raises <see cref="UI_Button.OnUp"/> (an authored press).</summary>
public sealed class UI_ButtonUpVolumeResponse : Component
{
    [Authored]
    private Audio? _audio;

    private UI_Button? _button;

    protected override void Awakened() => _button = GetComponent<UI_Button>();

    protected override void BecameEnabled()
    {
        if (_button.Exists())
            _button.OnUp += Play;
    }

    protected override void BecameDisabled()
    {
        if (_button.Exists())
            _button.OnUp -= Play;
    }

    public void Play() => _audio?.Get<Audio>(true).Play();
}
