using Velmora.Platform;

namespace Velmora;

/// <summary>Every authored record of one class found in one content folder, in the loader's order.</summary>
public sealed class ResourcesDatabase<T>
    where T : class
{
    public T[] Data { get; }

    public ResourcesDatabase(string path)
    {
        Data = [.. ContentLibrary.Current.LoadAll<T>(path)];
        if (Data.Length == 0)
            Debugger.Logger<WarningLogger>().Log("Resource :: " + typeof(T).FullName + " Is Null Or Empty. Must Fix.");
    }
}
