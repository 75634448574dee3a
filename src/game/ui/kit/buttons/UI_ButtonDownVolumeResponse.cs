using Velmora.Platform;

namespace Velmora;

/// <summary>Plays a sound when the button on its object raises <see cref="UI_Button.OnDown"/>, which it never does.</summary>
public sealed class UI_ButtonDownVolumeResponse : Component
{
    [Authored]
    private Audio? _audio;

    private UI_Button? _button;

    protected override void Awakened() => _button = GetComponent<UI_Button>();

    protected override void BecameEnabled()
    {
        if (_button.Exists())
            _button.OnDown += Play;
    }

    protected override void BecameDisabled()
    {
        if (_button.Exists())
            _button.OnDown -= Play;
    }

    public void Play() => _audio?.Get<Audio>(true).Play();
}
