using Velmora.Platform;

namespace Velmora;

/// <summary>One offer of the level-up window: the weapon's type in its colour and its perk; a press chooses it.</summary>
public sealed class UI_LevelWeaponChoice : Component
{
    /// <summary>The weapon's type, in the weapon's colour.</summary>
    [Authored]
    private Text? _colorText;

    /// <summary>The weapon's perk.</summary>
    [Authored]
    private Text? _tmpBonus;

    /// <summary>Chooses this offer.</summary>
    [Authored]
    private UI_Button? _button;

    /// <summary>The level-up sequence the choice reports to.</summary>
    [Authored]
    private UI_LevelUp_Weapon? _weapon;

    private Attack? _attack;

    public Attack? Attack => _attack;

    protected override void BecameEnabled()
    {
        if (_button.Exists())
            _button.OnPressed += Check;
    }

    protected override void BecameDisabled()
    {
        if (_button.Exists())
            _button.OnPressed -= Check;
    }

    public void Set(Attack? attack)
    {
        _attack = attack;
        if (attack is null)
            return;
        if (_colorText.Exists())
        {
            _colorText.Color = attack.Color;
            _colorText.Value = attack.WeaponType;
        }
        if (_tmpBonus.Exists())
            _tmpBonus.Value = attack.PerkText;
    }

    public void Check() => _weapon?.Begin(_attack);
}
