namespace Velmora;

/// <summary>Plays a sound when the button on its object raises <see cref="UI_Button.OnDown"/>, which it never does.</summary>
public sealed class UI_ButtonDownVolumeResponse : UI_ButtonVolumeResponse
{
    protected override void Listen(UI_Button button, bool attach)
    {
        if (attach)
            button.OnDown += Play;
        else
            button.OnDown -= Play;
    }
}
