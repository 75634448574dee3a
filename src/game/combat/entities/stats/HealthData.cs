namespace Velmora;

/// <summary>The stored form of a saved health: {"Current":80,"Maximum":100}.</summary>
public sealed class HealthData
{
    public float Current;
    public float Maximum;

    public HealthData() { }

    public HealthData(float current, float maximum)
    {
        Current = current;
        Maximum = maximum;
    }
}
