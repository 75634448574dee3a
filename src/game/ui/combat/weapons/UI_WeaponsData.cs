namespace Velmora;

/// <summary>What the weapons window keeps: whether more than the first weapons are owned.</summary>
public sealed class UI_WeaponsData
{
    public bool FirstWeaponObtained;
}
