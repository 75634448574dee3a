namespace Velmora;

/// <summary>The health a creature or building is made with.</summary>
public sealed class HealthSettings
{
    /// <summary>Health at creation.</summary>
    public float Starting;

    public float Maximum;
}
