using System.Diagnostics;
using System.Numerics;
using Velmora.Platform;

namespace Velmora.Tools;

/// <summary>
/// Measures a defended room in the thick of a battle, without a window: twelve built towers, eight archer
/// and four cannon, firing at goblins that march down four paths between them, kept at a given number alive.
/// </summary>
public static class BattleBench
{
    private const float Frame = 1f / 60f;
    private const int Measured = 360;

    private static readonly float[] Lanes = [-3f, -1f, 1f, 3f];

    /// <summary>
    /// The median milliseconds of a frame with <paramref name="enemies"/> enemies alive: the median over
    /// <paramref name="repeats"/> battles, each built afresh, of each battle's median frame.
    /// </summary>
    public static double Run(int enemies, int repeats)
    {
        var medians = new List<double>();
        for (var i = 0; i < repeats; i++)
            medians.Add(Battle(enemies));
        return medians.Order().ElementAt(medians.Count / 2);
    }

    private static double Battle(int enemies)
    {
        var dataDir = Path.Combine(Path.GetTempPath(), "velmora-battle-" + Guid.NewGuid().ToString("N"));
        MonoServices.Restart();
        ObjectPools.Restart();
        try
        {
            using var host = GameHost.Start(
                new HostOptions
                {
                    DataDirectory = dataDir,
                    Seed = 1,
                    ConsoleLog = false,
                    ScreenWidth = 540,
                    ScreenHeight = 960,
                },
                Build
            );
            var paths = host.Scene.FindAll<Spline>().ToArray();
            var goblin = ContentLibrary.Current.Load<MeleeEnemy>("characters/enemies/goblin");
            var alive = new List<MeleeEnemy>();
            void TopUp()
            {
                alive.RemoveAll(enemy => !enemy.Exists() || enemy.Destroyed || enemy.Health is not { Current: > 0f });
                for (var i = alive.Count; i < enemies; i++)
                {
                    var enemy = Component.Instantiate(goblin);
                    enemy.Spawn(Vector3.Zero, null, true);
                    enemy.Initialize(
                        null,
                        i / paths.Length,
                        enemies / paths.Length,
                        paths[i % paths.Length],
                        0f,
                        false
                    );
                    enemy.Begin();
                    alive.Add(enemy);
                }
            }
            // The goblins stand a moment before they set off: the battle is measured once they march.
            for (var i = 0; i < 240; i++)
            {
                TopUp();
                host.Tick(Frame);
            }
            var frames = new List<double>();
            for (var i = 0; i < Measured; i++)
            {
                TopUp();
                var clock = Stopwatch.StartNew();
                host.Tick(Frame);
                frames.Add(clock.Elapsed.TotalMilliseconds);
            }
            return frames.Order().ElementAt(frames.Count / 2);
        }
        finally
        {
            MonoServices.Restart();
            ObjectPools.Restart();
            try
            {
                Directory.Delete(dataDir, recursive: true);
            }
            catch (IOException) { }
        }
    }

    /// <summary>The ground, the four paths and the two rows of built towers beside them.</summary>
    private static void Build(Scene scene)
    {
        var ground = new SceneObject("Ground");
        ground.AddComponent<BoxCollider>().Size = new Vector3(200f, 1f, 400f);
        ground.Transform.Position = new Vector3(0f, -0.5f, 100f);
        foreach (var x in Lanes)
        {
            var path = new SceneObject("Path").AddComponent<Spline>();
            path.Points = [new Vector3(x, 0f, -10f), new Vector3(x, 0f, 190f)];
        }
        var archer = ContentLibrary.Current.Load<TowerType>("props/defence/types/archer");
        var cannon = ContentLibrary.Current.Load<TowerType>("props/defence/types/cannon");
        for (var i = 0; i < 12; i++)
        {
            var kind = i % 3 == 2 ? cannon : archer;
            var id = "Bench_Site_" + i;
            Preferences.SetString(id + "_Construction", """{"Built":true,"Spent":0}""");
            var site = new SceneObject(id);
            var uniqueID = site.AddComponent<UniqueID>();
            uniqueID.uniqueId = id;
            var position = new Vector3(i % 2 == 0 ? -9f : 9f, 0f, 4f * (i / 2));
            var tower = Component.Instantiate(kind.ConstructionPrefab!, position, Quaternion.Identity);
            tower.Initialize(uniqueID, [], kind.Settings, null, []);
        }
    }
}
