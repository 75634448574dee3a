namespace Velmora;

/// <summary>The stored pick-up radius level and its radius, world units.</summary>
public sealed class RadiusVisualizationData
{
    public int Level = 1;
    public float Radius;
}
