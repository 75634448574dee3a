using Velmora.Platform;

namespace Velmora;

/// <summary>The keys and tokens of the outside services, read once from the settings of the build.</summary>
public static class BuildKeys
{
    public const string Path = "settings/service-keys";

    private static ServiceKeys? _keys;

    /// <summary>The build's keys; empty ones when the settings file is absent.</summary>
    public static ServiceKeys Keys => _keys ??= Read();

    private static ServiceKeys Read()
    {
        try
        {
            return ContentLibrary.Current.Load<ServiceKeys>(Path);
        }
        catch (ContentException)
        {
            return new ServiceKeys();
        }
    }
}
