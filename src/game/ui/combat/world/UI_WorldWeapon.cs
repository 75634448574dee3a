using System.Numerics;
using Velmora.Platform;

namespace Velmora;

/// <summary>
/// A weapon lying in the world as a prize: while the player stands in its sensor it reads GET, the weapon's
/// name and WEAPON over a button, and the press unlocks the weapon and takes the prize away.
/// </summary>
public class UI_WorldWeapon : Dropable
{
    /// <summary>The prompt, shown while the player stands by.</summary>
    [Authored]
    private SceneObject? _visuals;

    /// <summary>The prompt's text.</summary>
    [Authored]
    private Text? _text;

    /// <summary>The weapon's icon.</summary>
    [Authored]
    private Image? _image;

    /// <summary>Claims the prize.</summary>
    [Authored]
    private UI_Button? _button;

    /// <summary>The sensor the player stands in.</summary>
    [Authored]
    private PlayerDetection? _detection;

    /// <summary>The weapon given.</summary>
    [Authored]
    private Attack? _weapon;

    private Weapons? _weapons;

    protected override void Awakened() => _weapons = MonoServices.Get<Weapons>();

    /// <summary>Lays the prize on the ground under the pivot.</summary>
    public override void Drop(Transform pivot) => Drop(new Vector3(pivot.Position.X, 0f, pivot.Position.Z));

    public override void Drop(Vector3 position)
    {
        Transform.Position = position;
        if (_image.Exists())
            _image.Sprite = _weapon?.Icon;
        if (_text.Exists())
            _text.Value = "GET " + (_weapon?.Name ?? "") + "\nWEAPON";
    }

    protected override void BecameEnabled()
    {
        if (_button.Exists())
            _button.OnPressed += Check;
        if (_detection.Exists())
        {
            _detection.OnEntered += Show;
            _detection.OnClosed += Hide;
        }
    }

    protected override void BecameDisabled()
    {
        if (_button.Exists())
            _button.OnPressed -= Check;
        if (_detection.Exists())
        {
            _detection.OnEntered -= Show;
            _detection.OnClosed -= Hide;
        }
    }

    public void Show()
    {
        if (_visuals.Exists())
            _visuals.SetActive(true);
    }

    public void Hide()
    {
        if (_visuals.Exists())
            _visuals.SetActive(false);
    }

    public void Check() => Claim();

    public void Claim()
    {
        _weapons?.Unlock(_weapon);
        SceneObject.Destroy();
    }
}
