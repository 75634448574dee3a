using Velmora.Platform;

namespace Velmora;

/// <summary>A timed bonus the player earns by taking an offer; each kind says what it does while it is active.</summary>
public abstract class Booster : Asset
{
    /// <summary>The booster's own name.</summary>
    [Authored]
    private string _name = "";

    /// <summary>Seconds the offer button stays up.</summary>
    [Authored]
    private float _buttonCountdown;

    /// <summary>Seconds the booster stays active once taken.</summary>
    [Authored]
    private float _boosterDuration;

    /// <summary>Shown on the offer button and in the offer window.</summary>
    [Authored]
    private Sprite? _icon;

    /// <summary>The booster's own name, which need not be the record's file name.</summary>
    public new string Name => _name;

    public float Countdown => _buttonCountdown;

    public float Duration => _boosterDuration;

    public void AssignIconToImage(Image? image)
    {
        if (image.Exists())
            image.Sprite = _icon;
    }
}
