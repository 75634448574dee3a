/*
 * Builds the attribution settings from an app token, adds an agent component to the scene and then
 * starts the service; the constructor does this with the build's token, while the static method
 * takes any token its caller passes.
 */
using Velmora.Platform;

namespace Velmora;

/// <summary>Starts the attribution service once per run, with the game's app token.</summary>
public sealed class AttributionInitialization
{
    public AttributionInitialization() => InitAttribution(BuildKeys.Keys.AttributionAppToken);

    public static void InitAttribution(string attributionAppToken)
    {
        var config = new AttributionConfig(
            attributionAppToken,
            AttributionEnvironment.Production,
            allowSuppressLogLevel: true
        )
        {
            LogLevel = AttributionLogLevel.Info,
            SendInBackground = true,
        };
        new SceneObject("Attribution").AddComponent<AttributionAgent>();
        Devices.Attribution.Start(config);
    }
}
