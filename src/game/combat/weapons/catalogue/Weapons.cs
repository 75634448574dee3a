using Velmora.Platform;

namespace Velmora;

/// <summary>
/// The player's weapons: one <see cref="Weapon"/> per authored attack, in catalogue order, with at most one
/// sword and one bow equipped. It relays the purchases and upgrades of every attack, and answers the windows,
/// the shop, the pickups and the attack system. The first two attacks start unlocked and equipped, so the
/// catalogue lists a sword and a bow first.
/// </summary>
public sealed class Weapons : MonoService, IDisposable
{
    /// <summary>Every weapon there is, in catalogue order: a sword and a bow first.</summary>
    [Authored]
    private Attack?[] _attacks = [];

    private readonly List<Attack> _2attacks = [];
    private readonly List<(
        Weapon Weapon,
        Action<Weapon> Equipped,
        Action Purchased,
        Action<Attack> Upgraded
    )> _handlers = [];

    /// <summary>A weapon was equipped; raised before the previous one of its kind comes off.</summary>
    public event Action<Weapon>? OnEquipped;

    public event Action<Attack>? OnUpgraded;

    public event Action? OnPurchasedUpgrade;

    public event Action? OnUnlocked;

    public List<Weapon> Usables { get; } = [];

    public Weapon? EquippedMelee => GetEquipped(true);

    public Weapon? EquippedBow => GetEquipped(false);

    public int TotalCount => Usables.Count;

    public bool AnyNotification => GetAnyNotification();

    protected override void Initialization()
    {
        var attacks = _attacks.Where(attack => attack is not null).Cast<Attack>().ToArray();
        foreach (var attack in attacks)
            attack.InitializePersistence();
        for (var i = 0; i < attacks.Length; i++)
            Usables.Add(new Weapon(attacks[i], equipped: i < 2));
        foreach (var weapon in Usables)
        {
            Action<Weapon> equipped = UnequipExcept;
            Action purchased = InvokePurchasedUpgrade;
            Action<Attack> upgraded = InvokeUpgraded;
            weapon.OnEquipped += equipped;
            weapon.Attack.OnPurchased += purchased;
            weapon.Attack.OnUpgraded += upgraded;
            _handlers.Add((weapon, equipped, purchased, upgraded));
        }
    }

    protected override void Destroying()
    {
        base.Destroying();
        Dispose();
    }

    public Weapon? GetEquipped(bool melee) => Usables.Find(weapon => weapon.Attack.Melee == melee && weapon.Equipped);

    public int UnlockedCount() => Usables.Count(weapon => weapon.Unlocked);

    public Weapon? GetSpecific(Attack? attack) => Usables.Find(weapon => ReferenceEquals(weapon.Attack, attack));

    /// <summary>Unlocks the weapon of the attack; announced also when it was unlocked already.</summary>
    public void Unlock(Attack? attack)
    {
        if (GetSpecific(attack) is not { } weapon)
            return;
        weapon.Unlock();
        OnUnlocked?.Invoke();
    }

    public void UnlockAll()
    {
        foreach (var weapon in Usables)
            weapon.Unlock();
        OnUnlocked?.Invoke();
    }

    /// <summary>The attacks of the first two locked weapons; the same list, refilled on every call.</summary>
    public List<Attack> Get2NotUnlockedWeaponAttacks()
    {
        _2attacks.Clear();
        foreach (var weapon in Usables)
        {
            if (_2attacks.Count == 2)
                break;
            if (!weapon.Unlocked)
                _2attacks.Add(weapon.Attack);
        }
        return _2attacks;
    }

    /// <summary>The attack of any weapon, locked or not, picked at random.</summary>
    public Attack? GetRandomNotUnlocked() => Usables.Count == 0 ? null : Usables.Random().Attack;

    public bool GetAnyNotification() => Usables.Exists(weapon => weapon.Notification);

    public void AnimateAnyNotification()
    {
        foreach (var weapon in Usables)
            weapon.AnimateIfNotification();
    }

    public float GetDamageComparison(Attack attack) => attack.GetTotalDamage();

    /// <summary>Announces the newly equipped weapon, then takes off every other equipped one of its kind.</summary>
    public void UnequipExcept(Weapon weapon)
    {
        OnEquipped?.Invoke(weapon);
        foreach (var other in Usables)
        {
            if (other != weapon && other.Attack.Melee == weapon.Attack.Melee && other.Equipped && other.Unlocked)
                other.Unequip();
        }
    }

    public void InvokePurchasedUpgrade() => OnPurchasedUpgrade?.Invoke();

    public void InvokeUpgraded(Attack attack) => OnUpgraded?.Invoke(attack);

    public void Dispose()
    {
        foreach (var (weapon, equipped, purchased, upgraded) in _handlers)
        {
            weapon.OnEquipped -= equipped;
            weapon.Attack.OnPurchased -= purchased;
            weapon.Attack.OnUpgraded -= upgraded;
        }
        _handlers.Clear();
    }
}
