namespace Velmora;

/// <summary>
/// One weapon the player may own: whether it is unlocked, equipped and flagged as new, kept under the
/// attack's name, type and rarity. Only an unlocked weapon changes whether it is equipped.
/// </summary>
public sealed class Weapon
{
    private readonly RecordPersistence<WeaponData> _persistence;
    private WeaponData _data;

    public Weapon(Attack attack, bool equipped)
    {
        Attack = attack;
        Equipped = equipped;
        _data = new WeaponData
        {
            Equipped = equipped,
            Unlocked = equipped,
            Notification = false,
        };
        _persistence = new RecordPersistence<WeaponData>(
            attack.Name + "_" + attack.WeaponType + "_" + attack.Rarity + "_PocoWeaponData",
            _data
        );
        Load();
    }

    public event Action<Weapon>? OnEquipped;

    /// <summary>Raised by <see cref="AnimateIfNotification"/> while the weapon is flagged as new.</summary>
    public event Action<Weapon>? OnAnimate;

    public Attack Attack { get; }

    public bool Unlocked { get; private set; }

    public bool Equipped { get; private set; }

    public bool Notification { get; private set; }

    public void Load()
    {
        _data = _persistence.Load();
        Equipped = _data.Equipped;
        Unlocked = _data.Unlocked;
        Notification = _data.Notification;
        if (Equipped)
            OnEquipped?.Invoke(this);
    }

    public void Save()
    {
        _data.Equipped = Equipped;
        _data.Unlocked = Unlocked;
        _data.Notification = Notification;
        _persistence.Save(_data);
    }

    public void Equip()
    {
        if (Equipped || !Unlocked)
            return;
        Equipped = true;
        Notification = false;
        Save();
        OnEquipped?.Invoke(this);
    }

    /// <summary>Takes the weapon off without telling anyone: the catalogue does it when another of its kind goes on.</summary>
    public void Unequip()
    {
        if (!Equipped || !Unlocked)
            return;
        Equipped = false;
        Save();
    }

    public void Unlock()
    {
        if (Unlocked)
            return;
        Unlocked = true;
        Notification = true;
        Save();
    }

    public void SetNotification(bool value)
    {
        Notification = value;
        Save();
    }

    public void AnimateIfNotification()
    {
        if (Notification)
            OnAnimate?.Invoke(this);
    }
}
