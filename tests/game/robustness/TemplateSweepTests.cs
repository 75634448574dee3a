using System.Numerics;

namespace Velmora.Game.Tests.Robustness;

/// <summary>
/// Every template the content holds, placed in a running town beside the hero, run for a second (or longer) and destroyed:
/// nothing it does may log an error, and once it is gone it has left no object of its own at the top of the scene.
/// Pooled copies waiting in their pools and the run-long agents a template may start are the scene's to keep.
/// <c>VELMORA_SWEEP_SECONDS</c> sets how long each runs.
/// </summary>
public sealed class TemplateSweepTests
{
    /// <summary>The content files that are templates: an object tree, not a scene, a record or a model.</summary>
    private static IEnumerable<string> Templates(ContentLibrary library) =>
        library
            .ContentFiles()
            .Where(file => file.EndsWith(".yaml", StringComparison.Ordinal))
            .Where(file => !file.EndsWith(".sprite.yaml", StringComparison.Ordinal))
            .Where(file => FirstKey(Path.Combine(library.Root, file)) is "name" or "from")
            .Select(file => file[..^".yaml".Length]);

    private static string? FirstKey(string path) =>
        File.ReadLines(path)
            .Select(line => line.Trim())
            .FirstOrDefault(line => line.Length > 0 && !line.StartsWith('#'))
            ?.Split(':')[0];

    private static bool KeptByTheScene(SceneObject root) =>
        root.GetComponentInChildren<Poolable>(includeInactive: true) is not null
        || root.GetComponent<MonoService>() is not null
        || root.GetComponent<AttributionAgent>() is not null;

    [Fact]
    public void Every_template_runs_and_goes_without_an_error_or_a_leftover()
    {
        var seconds = float.TryParse(
            Environment.GetEnvironmentVariable("VELMORA_SWEEP_SECONDS"),
            System.Globalization.CultureInfo.InvariantCulture,
            out var s
        )
            ? s
            : 1f;
        using var game = TestGame.Start("samples/town");
        game.Seconds(2f);
        var library = ContentLibrary.Current;
        var failures = new List<string>();
        var templates = Templates(library).ToList();
        Assert.True(templates.Count > 100, $"only {templates.Count} templates found");
        foreach (var path in templates)
        {
            var roots = game.Scene.Roots.ToHashSet();
            var errors = new List<string>();
            using (
                Log.Attach(
                    (level, message) =>
                    {
                        if (level == LogLevel.Error)
                            errors.Add(message);
                    }
                )
            )
            {
                var placed = Component.Instantiate(library.Load<SceneObject>(path));
                placed.Transform.Position = new Vector3(0f, 0f, 60f);
                game.Seconds(seconds);
                Component.Destroy(placed);
                game.Seconds(0.2f);
            }
            if (errors.Count > 0)
                failures.Add($"{path}: {errors.Count} errors, the first: {errors[0].Split('\n')[0]}");
            var left = game.Scene.Roots.Where(root => !roots.Contains(root) && !KeptByTheScene(root)).ToList();
            if (left.Count > 0)
                failures.Add($"{path}: left {string.Join(", ", left.Select(root => root.Name))}");
        }
        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }
}
