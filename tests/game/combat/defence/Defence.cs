using System.Numerics;

namespace Velmora.Game.Tests.Combat;

/// <summary>The ground, the player's balances, the tower kinds and towers placed as a build site places them.</summary>
internal static class Defence
{
    public static TowerType Archer => Kind("archer");

    public static TowerType Cannon => Kind("cannon");

    public static TowerType Knights => Kind("knights");

    public static TowerType Kind(string name) => ContentLibrary.Current.Load<TowerType>("props/defence/types/" + name);

    /// <summary>A level's services with the game's three kinds; the gold balance to start with.</summary>
    public static IResource Start(int gold, params TowerType[] kinds)
    {
        var resources = Velmora.Game.Tests.Economy.Economy.Start(maximum: 1000);
        var gilt = resources.Get(Velmora.Game.Tests.Economy.Economy.Gold)!;
        gilt.Add(gold);
        var services = SceneObject.CreateDetached("Towers");
        services.AddComponent<Towers>().With("_types", kinds.Length > 0 ? kinds : new[] { Archer, Cannon, Knights });
        Component.Instantiate(services);
        var ground = new SceneObject("Ground");
        ground.AddComponent<BoxCollider>().Size = new Vector3(200f, 1f, 200f);
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        return gilt;
    }

    /// <summary>Places the kind's tower, as its site does, under the site's identifier.</summary>
    public static T Place<T>(TowerType kind, string id, Vector3 position, params Transform[] pivots)
        where T : MonoTower
    {
        var site = new SceneObject(id);
        site.AddComponent<UniqueID>().uniqueId = id;
        var tower = Component.Instantiate((T)kind.ConstructionPrefab!, position, Quaternion.Identity);
        tower.Initialize(site.GetComponent<UniqueID>(), pivots, kind.Settings, null, []);
        return tower;
    }

    /// <summary>Marks the site under <paramref name="id"/> paid and built, as a save from an earlier sitting would.</summary>
    public static void Built(string id) => Preferences.SetString(id + "_Construction", """{"Built":true,"Spent":0}""");

    public static ProbeTarget Enemy(Vector3 position)
    {
        var enemy = new SceneObject("Enemy");
        enemy.Transform.Position = position;
        enemy.AddComponent<BoxCollider>().Size = new Vector3(1f, 2f, 1f);
        var probe = enemy.AddComponent<ProbeTarget>();
        probe.Team = DamageableTeam.Enemy;
        return probe;
    }
}
