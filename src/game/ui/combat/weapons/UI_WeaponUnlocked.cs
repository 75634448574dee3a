using Velmora.Platform;

namespace Velmora;

/// <summary>
/// One card of the level-up collection: the paired weapon's icon, white when owned and a black silhouette
/// when not, with its perk and equipped mark. Choosing its weapon unlocks and equips it with an animation.
/// </summary>
public sealed class UI_WeaponUnlocked : Component
{
    /// <summary>The card's unlock animation.</summary>
    [Authored]
    private Animations? _animations;

    /// <summary>The equipped mark.</summary>
    [Authored]
    private SceneObject? _equipped;

    /// <summary>The weapon's perk.</summary>
    [Authored]
    private Text? _perkText;

    /// <summary>Shown while the weapon is owned.</summary>
    [Authored]
    private SceneObject? _unlockedObject;

    /// <summary>Shown while it is not.</summary>
    [Authored]
    private SceneObject? _lockedObject;

    /// <summary>The weapon's icon in the owned look.</summary>
    [Authored]
    private Image? _unlockedImage;

    /// <summary>The weapon's silhouette in the locked look.</summary>
    [Authored]
    private Image? _lockedImage;

    private Weapon? _usable;
    private Attack? _attackToUnlock;

    public Weapon? Weapon => _usable;

    public void Initialize(Weapon? weapon)
    {
        _usable = weapon;
        UpdateVisualization();
    }

    protected override void BecameEnabled() => UpdateVisualization();

    protected override void LateFrame() => UpdateVisualization();

    public void UpdateVisualization()
    {
        if (_usable is null)
            return;
        var attack = _usable.Attack;
        if (_unlockedObject.Exists())
            _unlockedObject.SetActive(_usable.Unlocked);
        if (_lockedObject.Exists())
            _lockedObject.SetActive(!_usable.Unlocked);
        if (_usable.Unlocked)
        {
            if (_perkText.Exists())
                _perkText.Value = attack.PerkText;
            if (_equipped.Exists())
                _equipped.SetActive(_usable.Equipped);
            if (_unlockedImage.Exists())
                _unlockedImage.Sprite = attack.Icon;
            SwitchToUnlockedWeapon();
            return;
        }
        if (!_lockedImage.Exists())
            return;
        _lockedImage.Sprite = attack.Icon;
        _lockedImage.Color = Color.Black;
    }

    public void SwitchToUnlockedWeapon()
    {
        var image = _usable is null || _usable.Unlocked ? _unlockedImage : _lockedImage;
        if (image.Exists())
            image.Color = Color.White;
    }

    /// <summary>Unlocks and equips the chosen weapon when it is this card's; a card without a weapon ignores it.</summary>
    public void Animate(Attack? attack)
    {
        if (_usable is null || attack is null || !ReferenceEquals(attack, _usable.Attack))
            return;
        _attackToUnlock = attack;
        var weapons = MonoServices.Get<Weapons>();
        weapons?.Unlock(_attackToUnlock);
        weapons?.GetSpecific(_attackToUnlock)?.Equip();
        UpdateVisualization();
        _animations?.Play(Continue);
    }

    public void Continue() => UpdateVisualization();
}
