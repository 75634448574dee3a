namespace Velmora;

/// <summary>Plays a sound when the button on its object raises <see cref="UI_Button.OnUp"/> (an authored press).</summary>
public sealed class UI_ButtonUpVolumeResponse : UI_ButtonVolumeResponse
{
    protected override void Listen(UI_Button button, bool attach)
    {
        if (attach)
            button.OnUp += Play;
        else
            button.OnUp -= Play;
    }
}
