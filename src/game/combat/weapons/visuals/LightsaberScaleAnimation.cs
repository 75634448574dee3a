using System.Numerics;
using Velmora.Platform;

namespace Velmora;

/// <summary>
/// The blade of a sword model: drawn (scaled up, hilt shown) when the presence sensor around the player
/// starts finding damageable things, and put away when it empties; it checks again as the level-up sequence
/// darkens and lights the scene.
/// </summary>
public sealed class LightsaberScaleAnimation : Component
{
    private WalkedInZone? _walkedInZone;

    /// <summary>Shown while the blade is drawn; optional.</summary>
    [Authored]
    private SceneObject? _hilt;

    /// <summary>The scale animation of the blade.</summary>
    [Authored]
    private Animations? _animations;

    /// <summary>The blade, at scale zero until first drawn.</summary>
    [Authored]
    private Transform? _scale0;

    private UI_LevelUp_Weapon? _level_weapon;
    private bool _sheeted;

    /// <summary>Whether the blade is put away.</summary>
    public bool Sheeted => _sheeted;

    protected override void Awakened() => _level_weapon = MonoServices.Get<UI_LevelUp_Weapon>();

    public void Initialize(WalkedInZone? walkedInZone)
    {
        _walkedInZone = walkedInZone;
        if (!_walkedInZone.Exists())
            return;
        _walkedInZone.OnEntered += Check;
        _walkedInZone.OnExited += Check;
        if (_level_weapon is null)
            return;
        _level_weapon.OnBlackened += Check;
        _level_weapon.OnUnblackened += Check;
    }

    protected override void Started()
    {
        _sheeted = true;
        if (_scale0.Exists())
            _scale0.LocalScale = Vector3.Zero;
        if (_hilt.Exists())
            _hilt.SetActive(false);
    }

    /// <summary>
    /// Draws the blade when the sensor finds something after a scan that found nothing, and puts it away
    /// when it empties after a scan that found more than one.
    /// </summary>
    public void Check()
    {
        if (!_walkedInZone.Exists())
            return;
        var found = _walkedInZone.Damageables.Count > 0;
        if (_walkedInZone.PreviousCount <= 0)
        {
            if (!found || !_sheeted)
                return;
            _animations?.UpdateFromTo(Vector3.Zero, Vector3.One);
            _animations?.Play();
            if (_hilt.Exists())
                _hilt.SetActive(true);
            _sheeted = false;
        }
        else if (!found && !_sheeted)
        {
            _sheeted = true;
            _animations?.UpdateFromTo(Vector3.One, Vector3.Zero);
            if (_hilt.Exists())
                _hilt.SetActive(false);
            _animations?.Play();
        }
    }

    protected override void Destroying()
    {
        // The sensor may already be gone with its owner; the level-up service outlives both.
        if (_walkedInZone is null)
            return;
        _walkedInZone.OnEntered -= Check;
        _walkedInZone.OnExited -= Check;
        if (_level_weapon is null)
            return;
        _level_weapon.OnBlackened -= Check;
        _level_weapon.OnUnblackened -= Check;
    }
}
