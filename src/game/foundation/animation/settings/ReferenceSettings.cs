namespace Velmora;

/// <summary>The rule every reference record follows: the shared asset's settings when asked for, else the inline ones.</summary>
internal static class ReferenceSettings
{
    public static T Choose<T, TAsset>(bool useScriptable, T inline, TAsset? asset, Func<TAsset, T> settingsOf)
        where TAsset : class
    {
        if (!useScriptable)
            return inline;
        if (asset is not null)
            return settingsOf(asset);
        Debugger.Logger<WarningLogger>().Log("Using scriptable percentage animation, but it's null. Must fix.");
        return inline;
    }
}
