namespace Velmora;

/// <summary>The stored upgrade state of a weapon: {"Damage":2,"Level":3,"CostIndex":2}.</summary>
public sealed class UpgradeableAttackData
{
    public float Damage;
    public int Level = 1;
    public int CostIndex;
}
