namespace Velmora;

/// <summary>The stored form of one accumulating counter: {"Rate":10,"Amount":3,"Max":12}.</summary>
public sealed class CurrentAccumulationData
{
    public float Rate;
    public int Amount;
    public int Max;
}
