using System.Numerics;

namespace Velmora.Game.Tests.Level.Lands;

/// <summary>
/// A level of the game's own land tiles, laid out while the level is still asleep and then woken together, with
/// the services a town needs: the player's balances, the land registry, the filler and the renderer registry.
/// </summary>
internal sealed class LandLot
{
    private SceneObject _level = null!;

    public LandLot()
    {
        Gold = Economy.Economy.Start().Get(Economy.Economy.Gold)!;
        var levelUp = SceneObject.CreateDetached("Level up");
        levelUp.AddComponent<UI_LevelUp_Weapon>();
        LevelUp = Component.Instantiate(levelUp).GetComponent<UI_LevelUp_Weapon>()!;
        var services = SceneObject.CreateDetached("Town services");
        services.AddComponent<Levels>().With("_levels", new[] { "levels/level_01", "levels/level_02" });
        services.AddComponent<Tiles>();
        services.AddComponent<AllRenderers>();
        services
            .AddComponent<NoLandPrefab>()
            .With("_noLand", ContentLibrary.Current.Load<SceneObject>("props/lands/no_land"));
        Tiles = Component.Instantiate(services).GetComponent<Tiles>()!;
        var ground = new SceneObject("Ground") { Layer = 1 };
        ground.AddComponent<BoxCollider>().Size = new Vector3(200f, 1f, 200f);
        ground.Transform.Position = new Vector3(0f, -1.5f, 0f);
        NewLevel();
    }

    /// <summary>Starts laying out a fresh level, as a reload does after the previous one was torn down.</summary>
    public void NewLevel()
    {
        _level = new SceneObject("Level");
        _level.SetActive(false);
    }

    public IResource Gold { get; }

    public Tiles Tiles { get; }

    public Levels Levels => MonoServices.Get<Levels>()!;

    public UI_LevelUp_Weapon LevelUp { get; }

    public SceneObject Level => _level;

    /// <summary>A land tile of the content, named and keyed by <paramref name="id"/>, at a centre on the ground.</summary>
    public Land Add(string id, float x, float z, ConstructionType type = ConstructionType.Construction)
    {
        var land = Component.Instantiate(
            ContentLibrary.Current.Load<SceneObject>("props/lands/land"),
            _level.Transform
        );
        land.Name = id;
        land.Transform.Position = new Vector3(x, 0f, z);
        land.GetComponent<UniqueID>()!.uniqueId = id;
        return land.GetComponent<Land>()!.With("_constructionType", type);
    }

    /// <summary>An object standing at a point of the level, with a collider that a land's sweep finds.</summary>
    public SceneObject Stand(string name, Vector3 at)
    {
        var thing = new SceneObject(name);
        thing.Transform.SetParent(_level.Transform);
        thing.Transform.Position = at;
        thing.AddComponent<BoxCollider>().Size = Vector3.One;
        thing.AddComponent<MeshRenderer>();
        thing.AddComponent<Placeable>();
        return thing;
    }

    /// <summary>Wakes the whole level at once, as loading it does.</summary>
    public void Wake() => _level.SetActive(true);

    public int Fillers =>
        _level
            .GetComponentsInChildren<BoxCollider>()
            .Count(c => c.SceneObject.Name.StartsWith("NoLand", StringComparison.Ordinal));
}
