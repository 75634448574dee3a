using System.Text.Json;
using Velmora.Platform;

namespace Velmora;

/// <summary>
/// A record kept in a file of the data folder. The name is joined to the folder as a path and may not
/// leave it; only a T is ever read back.
/// </summary>
public sealed class BinaryPersistence<T>
    where T : class, new()
{
    private static readonly JsonSerializerOptions Options = new() { IncludeFields = true };

    private readonly string _path;

    public BinaryPersistence(string name)
    {
        var folder = Path.GetFullPath(LocalData.Current?.Folder.FullPath ?? DataFolder.DefaultPath);
        var full = Path.GetFullPath(Path.Combine(folder, name));
        var inside = full.StartsWith(
            folder.TrimEnd(Path.DirectorySeparatorChar) + Path.DirectorySeparatorChar,
            StringComparison.Ordinal
        );
        if (string.IsNullOrWhiteSpace(name) || !inside)
            throw new ArgumentException($"'{name}' is not a file name inside the data folder", nameof(name));
        _path = full;
    }

    public string FilePath => _path;

    public void Save(T data)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(_path)!);
        File.WriteAllBytes(_path, JsonSerializer.SerializeToUtf8Bytes(data, Options));
    }

    public T? Load()
    {
        if (!File.Exists(_path))
            return new T();
        var bytes = File.ReadAllBytes(_path);
        if (bytes.Length == 0)
            return new T();
        try
        {
            return JsonSerializer.Deserialize<T>(bytes, Options);
        }
        catch (JsonException)
        {
            Log.Warning($"{_path} does not hold a {typeof(T).Name}; using a new one.");
            return new T();
        }
    }
}
