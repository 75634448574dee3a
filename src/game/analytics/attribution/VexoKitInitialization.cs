namespace Velmora;

/// <summary>A service with an empty start-up and a second way to start attribution that nothing calls.</summary>
public sealed class VexoKitInitialization : MonoService
{
    /// <summary>Does nothing.</summary>
    protected override void Initialization() { }

    /// <summary>Starts attribution with the second app token.</summary>
    public static void InitAttribution() =>
        AttributionInitialization.InitAttribution(BuildKeys.Keys.SecondAttributionAppToken);
}
