using Velmora.Platform;

namespace Velmora.Tools;

/// <summary>Loads every content file and prints every problem as "file:line: what, and what was expected".</summary>
public static class CheckCommand
{
    /// <summary>Checks the content folder at <paramref name="contentRoot"/>; 1 when there was a problem, else 0.</summary>
    public static int Run(string contentRoot)
    {
        if (!Directory.Exists(contentRoot))
        {
            Console.WriteLine($"{contentRoot}: there is no such folder, and a content folder was expected");
            return 1;
        }
        var library = new ContentLibrary(contentRoot);
        var files = library.ContentFiles();
        // A file that another one uses is reported with both; each problem is printed once.
        var printed = new HashSet<string>(StringComparer.Ordinal);
        foreach (var file in files)
        {
            foreach (var problem in library.Check(file))
            {
                if (printed.Add(problem))
                    Console.WriteLine(problem);
            }
        }
        Console.Error.WriteLine($"check: {files.Count} files, {printed.Count} problems");
        return printed.Count == 0 ? 0 : 1;
    }
}
