namespace Velmora;

/// <summary>Follows the weapon last equipped, of either kind, for the weapons window; it draws nothing.</summary>
public class UI_EquippedWeapon : Velmora.Platform.Component, IDisposable
{
    private Weapons? _weapons;

    public Weapon? Equipped { get; private set; }

    public void Initialize(Weapons? weapons)
    {
        _weapons = weapons;
        if (_weapons is null)
            return;
        Equipped = _weapons.EquippedMelee;
        _weapons.OnEquipped += Equiped;
    }

    public void Equiped(Weapon weapon) => Equipped = weapon;

    /// <summary>Does nothing: the tracker shows nothing.</summary>
    public void UpdateVisualization() { }

    /// <summary>Does nothing: the tracker shows nothing.</summary>
    protected override void LateFrame() { }

    public virtual void Dispose()
    {
        if (_weapons is not null)
            _weapons.OnEquipped -= Equiped;
        GC.SuppressFinalize(this);
    }
}
