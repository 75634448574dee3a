namespace Velmora;

/// <summary>Whose side a damageable is on.</summary>
public enum DamageableTeam
{
    Player = 0,
    Enemy = 1,
    Crystal = 2,
}
