namespace Velmora;

/// <summary>The stored flags of one weapon: {"Equipped":true,"Unlocked":true,"Notification":false}.</summary>
public sealed class WeaponData
{
    public bool Equipped;
    public bool Unlocked;
    public bool Notification;
}
