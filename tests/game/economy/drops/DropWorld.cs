namespace Velmora.Game.Tests.Economy;

/// <summary>
/// A small economy scene without a window: the player's balances over the real resource types (gold the one
/// exception, a bag of 10), the A/B variant, a level list to end levels with, a player truck parked far
/// off, and an owner object whose pivot drops come out of.
/// </summary>
internal sealed class DropWorld
{
    public static readonly Vector3 Parking = new(60f, 0f, 0f);

    public DropWorld(string variant = "A", int bag = 10)
    {
        var services = SceneObject.CreateDetached("Services");
        services
            .AddComponent<PlayerResources>()
            .With("_folder", "resources")
            .With("_goldType", Gold)
            .With("_exceptions", new[] { Gold })
            .With("_maximum", bag);
        services.AddComponent<GameAnalyticsEvents>().With("_ab_testing_default", variant);
        services.AddComponent<SpawnedPlayer>();
        services.AddComponent<ResourcePickupSound>();
        services.AddComponent<Levels>().With("_levels", new[] { "levels/a", "levels/b" });
        Component.Instantiate(services);

        Truck = new SceneObject("Truck").AddComponent<Truck>();
        Truck.Transform.Position = Parking;
        MonoServices.Get<SpawnedPlayer>()!.Player = Truck;
        Owner = new SceneObject("Owner").AddComponent<DropOwner>();
        Pivot = new SceneObject("Pivot").Transform;
        Pivot.Position = new Vector3(0f, 1f, 0f);
    }

    public static ResourceType Gold => Type("gold");

    public static ResourceType Blue => Type("crystal_blue");

    public static ResourceType Stone => Type("stone");

    public Truck Truck { get; }

    public DropOwner Owner { get; }

    public Transform Pivot { get; }

    public Resources Balances => MonoServices.Get<PlayerResources>()!.Resources;

    public static ResourceType Type(string name) => ContentLibrary.Default.Load<ResourceType>("resources/" + name);

    public int Balance(ResourceType type) => Balances.Get(type)!.Balance;

    public ResourceDrop Drop(ResourceType type, bool checkForGoldenBag = true, float delay = 1f) =>
        new(
            Owner,
            new ResourceDropSettings
            {
                Type = type,
                GoldType = Gold,
                DropPivot = Pivot,
                Delay = delay,
            },
            checkForGoldenBag
        );

    /// <summary>The gain and plain bursts flying or hovering now.</summary>
    public static int Flying(Scene scene) => scene.FindAll<Particle>().Count;

    /// <summary>Drives the truck through the drop point at 15 m/s and on, then parks it again.</summary>
    public void DriveThrough(Scene scene, Vector3 at)
    {
        var start = at - new Vector3(0f, at.Y, 15f);
        for (var i = 0; i <= 120; i++)
        {
            Truck.Transform.Position = start + new Vector3(0f, 0f, 15f * i / 60f);
            scene.Tick(1f / 60f);
        }
        Truck.Transform.Position = Parking;
    }

    /// <summary>Fills the bag with blue crystals up to <paramref name="crystals"/>.</summary>
    public void Hold(int crystals) => Balances.Get(Blue)!.Balance = crystals;
}

/// <summary>A thing that gives resources; its drop's delayed calls run on it.</summary>
internal sealed class DropOwner : Component { }
