namespace Velmora;

/// <summary>A service with an empty start-up.</summary>
public sealed class AttributionIntegration : MonoService
{
    /// <summary>Nothing reads it.</summary>
    public const string STRUCTURE_UNLOCKED = "Structure_Unlocked";

    /// <summary>Does nothing.</summary>
    protected override void Initialization() { }
}
