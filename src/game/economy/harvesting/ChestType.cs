namespace Velmora;

/// <summary>The grade of a chest; its member names form the chest's analytics event names.</summary>
public enum ChestType
{
    Basic = 0,
    Epic = 1,
    Legendary = 2,
    Simple = 3,
}
