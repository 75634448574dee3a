using Velmora.Platform;

namespace Velmora;

/// <summary>
/// The A/B value under "Crystal_pick": it starts from the authored default and can take the fetched value
/// and report it as a custom dimension. Nothing connects it to the service's update notice, so the value
/// stays the default for the run.
/// </summary>
public sealed class GameAnalyticsRemoteConfig : IDisposable
{
    public const string Key = "Crystal_pick";

    public GameAnalyticsRemoteConfig(string remoteKey)
    {
        Config = new ABRemoteConfig(remoteKey);
        RemoteConfigLoaded = true;
        OnSet?.Invoke(Config.Value);
    }

    public ABRemoteConfig Config { get; }

    public bool RemoteConfigLoaded { get; }

    public event Action<string?>? OnSet;

    /// <summary>Takes the fetched value when the service has it; nothing calls it.</summary>
    public void Load()
    {
        if (!Devices.Analytics.IsRemoteConfigReady())
            return;
        Config.Value = Devices.Analytics.GetRemoteConfigValue(Key);
        SetCustomDimensions();
    }

    public void SetCustomDimensions()
    {
        switch (Config.Value)
        {
            case "A":
                Devices.Analytics.SetCustomDimension01("Crystal_pick(A)");
                break;
            case "B":
                Devices.Analytics.SetCustomDimension01("Crystal_pick(B)");
                break;
        }
    }

    public void Dispose() => Devices.Analytics.RemoteConfigUpdated -= Load;
}
