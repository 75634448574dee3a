/*
 * Builds a content library over a fresh temporary directory, which Dispose deletes with everything
 * in it.
 */
namespace Velmora.Platform.Tests.Content;

/// <summary>A throwaway content folder with the given files and the usual layer names.</summary>
internal sealed class TempContent : IDisposable
{
    public TempContent(params (string Name, string Text)[] files)
    {
        Root = Directory.CreateTempSubdirectory("velmora-content-").FullName;
        // Written before the caller's files, so a given settings/layers.yaml replaces this copy.
        Write("settings/layers.yaml", File.ReadAllText(Path.Combine(ContentTest.FixtureRoot, "settings/layers.yaml")));
        foreach (var (name, text) in files)
            Write(name, text);
        Library = new ContentLibrary(Root);
    }

    public string Root { get; }

    public ContentLibrary Library { get; }

    public void Write(string name, string text)
    {
        var full = Path.Combine(Root, name);
        // Names may hold subfolders, such as sprites/dot.svg, which must exist before the write.
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllText(full, text);
    }

    public void Dispose() => Directory.Delete(Root, recursive: true);
}
