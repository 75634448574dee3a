using System.Reflection;

namespace Velmora.Game.Tests.Robustness;

/// <summary>
/// Restarting a level again and again leaves the game where it was: as many live objects, colliders and
/// listeners on the game's static events, and no more memory than a little slack.
/// </summary>
public sealed class RestartSoakTests
{
    /// <summary>Restarts soaked: a quick forty, or as many as VELMORA_SOAK_RESTARTS asks.</summary>
    private static readonly int Restarts = int.TryParse(
        Environment.GetEnvironmentVariable("VELMORA_SOAK_RESTARTS"),
        out var restarts
    )
        ? restarts
        : 40;

    /// <summary>Every static delegate field of the game's types: the listeners its static events hold.</summary>
    private static readonly FieldInfo[] StaticEvents =
    [
        .. typeof(Truck)
            .Assembly.GetTypes()
            .Where(type => !type.ContainsGenericParameters)
            .SelectMany(type => type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic))
            .Where(field => typeof(Delegate).IsAssignableFrom(field.FieldType)),
    ];

    private static int Listeners() =>
        StaticEvents.Sum(field => (field.GetValue(null) as Delegate)?.GetInvocationList().Length ?? 0);

    private static (int Objects, int Colliders, int Listeners, long Memory) Measure(TestGame game)
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        var objects = game.Scene.AllObjects().ToList();
        return (
            objects.Count,
            objects.Sum(o => o.GetComponents<Collider>().Count(c => c.Enabled)),
            Listeners(),
            GC.GetTotalMemory(forceFullCollection: true)
        );
    }

    [Theory]
    [InlineData("scenes/main")]
    [InlineData("samples/armoury")]
    [InlineData("samples/town")]
    [InlineData("samples/defence")]
    [InlineData("samples/dungeon")]
    public void Restarts_leave_objects_colliders_listeners_and_memory_flat(string scene)
    {
        using var game = TestGame.Start(scene);
        game.Seconds(2f);
        // The defeat window's retry is the restart these scenes offer.
        var retry = MonoServices.Get<UI_Death>()!;
        for (var i = 0; i < 5; i++)
        {
            retry.Check();
            game.Seconds(0.5f);
        }
        var before = Measure(game);
        for (var i = 0; i < Restarts; i++)
        {
            retry.Check();
            game.Seconds(0.5f);
        }
        var after = Measure(game);
        if (Environment.GetEnvironmentVariable("VELMORA_SOAK_REPORT") is { } report)
            File.AppendAllText(report, $"{scene} {Restarts}: {before} -> {after}\n");

        Assert.Equal(
            (before.Objects, before.Colliders, before.Listeners),
            (after.Objects, after.Colliders, after.Listeners)
        );
        // A kept hero or level costs some 40 kB a restart; the slack is below that.
        Assert.True(
            after.Memory < before.Memory + Restarts * 30_000,
            $"memory grew from {before.Memory} to {after.Memory}"
        );
    }
}
