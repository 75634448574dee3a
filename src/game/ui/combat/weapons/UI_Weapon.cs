using Velmora.Platform;

namespace Velmora;

/// <summary>
/// One row of the weapons window: the weapon's locked or owned look in its rarity's colours, its perk, level
/// pips and equipped mark. Pressing the row of an owned weapon puts it on.
/// </summary>
public sealed class UI_Weapon : Component
{
    /// <summary>Shown in the owned look.</summary>
    [Authored]
    private SceneObject? _unlocked;

    /// <summary>The weapon's perk.</summary>
    [Authored]
    private Text? _perk;

    /// <summary>Shown in the locked look.</summary>
    [Authored]
    private SceneObject? _locked;

    /// <summary>The badge of a newly found weapon.</summary>
    [Authored]
    private SceneObject? _notification;

    /// <summary>The row's unlock animation.</summary>
    [Authored]
    private InvokableAnimation? _animation;

    /// <summary>Its object is the equipped mark.</summary>
    [Authored]
    private Image? _equipped;

    /// <summary>The level pips, lowest first.</summary>
    [Authored]
    private UI_IconLevel?[] _icons = [];

    /// <summary>Puts the row's weapon on.</summary>
    [Authored]
    private UI_Button? _button;

    /// <summary>The weapon's picture.</summary>
    [Authored]
    private Image? _icon;

    /// <summary>Coloured in the owned look.</summary>
    [Authored]
    private Image? _background;

    /// <summary>Coloured in the owned look.</summary>
    [Authored]
    private Image? _contour;

    /// <summary>Coloured in the locked look.</summary>
    [Authored]
    private Image? _lockedBackground;

    /// <summary>Coloured in the locked look.</summary>
    [Authored]
    private Image? _lockedContour;

    /// <summary>The colours of the rarities: common, rare, magical, legendary.</summary>
    [Authored]
    private TwoColors[] _twoColors = [];

    private Weapon? _weapon;
    private ScrollView? _scrollbar;
    private bool _animating;

    public Weapon? Weapon => _weapon;

    public void Initialize(Weapon? weapon, ScrollView? scrollbar)
    {
        _weapon = weapon;
        _scrollbar = scrollbar;
        UpdateVisualization();
    }

    protected override void BecameEnabled()
    {
        UpdateVisualization();
        _animating = false;
        if (_button.Exists())
            _button.OnPressed += Check;
    }

    protected override void BecameDisabled()
    {
        if (_button.Exists())
            _button.OnPressed -= Check;
        // The animation never reports its end, so a row that started one hands the weapon over as it goes.
        if (_animating)
            Equip();
        _animating = false;
    }

    protected override void LateFrame() => UpdateVisualization();

    /// <summary>Ignores the weapon and refreshes the row.</summary>
    public void UpdateVisualization(Weapon? weapon) => UpdateVisualization();

    /// <summary>Shows the weapon's look; a newly found weapon keeps the authored look until its animation.</summary>
    public void UpdateVisualization()
    {
        if (_weapon is null)
        {
            SetUnlocked(false);
            return;
        }
        if (_weapon.Notification || _animating)
            return;
        var attack = _weapon.Attack;
        if (!_weapon.Unlocked)
        {
            SetColorBasedOnRarity(attack.Rarity, _lockedBackground, _lockedContour);
            SetUnlocked(false);
            return;
        }
        SetUnlocked(true);
        if (_perk.Exists())
            _perk.Value = attack.PerkText;
        if (_notification.Exists())
            _notification.SetActive(_weapon.Notification);
        for (var i = 0; i < _icons.Length; i++)
        {
            if (!_icons[i].Exists())
                continue;
            if (i + 1 <= attack.UpgradeableLevel)
                _icons[i]!.SetActive();
            else
                _icons[i]!.SetInactive();
        }
        if (_equipped.Exists())
            _equipped.SceneObject.SetActive(_weapon.Equipped);
        if (_icon.Exists())
            _icon.Sprite = attack.Icon;
        SetColorBasedOnRarity(attack.Rarity, _background, _contour);
    }

    public void Check()
    {
        if (_weapon is { Unlocked: true, Equipped: false })
            _weapon.Equip();
    }

    public void Equip()
    {
        _weapon?.Equip();
        _animating = false;
    }

    public void AnimateIfNotification()
    {
        if (_weapon is not { Notification: true })
            return;
        _weapon.SetNotification(false);
        SetUnlocked(false);
        if (_scrollbar.Exists())
            _scrollbar.NormalizedPosition = new System.Numerics.Vector2(0f, _weapon.Attack.ScrollPercentage);
        _animation?.Begin(Equip);
        _animating = true;
    }

    public void SetUnlocked(bool value)
    {
        if (_unlocked.Exists())
            _unlocked.SetActive(value);
        if (_locked.Exists())
            _locked.SetActive(!value);
    }

    /// <summary>The colour rows run common, rare, magical, legendary; an unknown rarity takes the first.</summary>
    public void SetColorBasedOnRarity(WeaponRarity rarity, Image? background, Image? contour)
    {
        var row = rarity switch
        {
            WeaponRarity.Magical => 2,
            WeaponRarity.Rare => 1,
            WeaponRarity.Legendary => 3,
            _ => 0,
        };
        if (row >= _twoColors.Length)
            return;
        if (background.Exists())
            background.Color = _twoColors[row].Background;
        if (contour.Exists())
            contour.Color = _twoColors[row].Contour;
    }
}
