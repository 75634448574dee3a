using Velmora.Platform;

namespace Velmora;

/// <summary>A weapon, unlocked and equipped as soon as the quest is claimed; the pop-up only shows it.</summary>
public sealed class QuestRewardUnlockWeapon : PlayerQuestReward
{
    /// <summary>The weapon's attack.</summary>
    [Authored]
    private Attack? _weapon;

    private Weapons? _weapons;

    public Attack? Attack => _weapon;

    public override string Description => "";

    protected override void Initialized() => _weapons = MonoServices.Get<Weapons>();

    public override void PretendClaim()
    {
        OpenPopup();
        _weapons ??= MonoServices.Get<Weapons>();
        if (_weapons is null)
        {
            Debugger.Logger<WarningLogger>().Log("Quest Reward Unlock Weapon :: No Weapons In The Scene. Must Fix.");
            return;
        }
        _weapons.Unlock(_weapon);
        _weapons.GetSpecific(_weapon)?.Equip();
    }

    public override void Claim() => PlayAudio();
}
