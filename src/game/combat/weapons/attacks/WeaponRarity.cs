namespace Velmora;

/// <summary>How rare a weapon is; the member name is part of its save keys.</summary>
public enum WeaponRarity
{
    Common = 0,
    Magical = 1,
    Rare = 2,
    Legendary = 3,
}
