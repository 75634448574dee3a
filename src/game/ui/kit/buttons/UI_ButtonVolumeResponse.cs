using Velmora.Platform;

namespace Velmora;

/// <summary>What the button sound responses share: a pooled sound played on one event of the button on its object.</summary>
public abstract class UI_ButtonVolumeResponse : Component
{
    [Authored]
    private Audio? _audio;

    private UI_Button? _button;

    protected override void Awakened() => _button = GetComponent<UI_Button>();

    protected override void BecameEnabled()
    {
        if (_button.Exists())
            Listen(_button!, true);
    }

    protected override void BecameDisabled()
    {
        if (_button.Exists())
            Listen(_button!, false);
    }

    /// <summary>Attaches <see cref="Play"/> to the button's event, or detaches it.</summary>
    protected abstract void Listen(UI_Button button, bool attach);

    public void Play() => _audio?.Get<Audio>(true).Play();
}
