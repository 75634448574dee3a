/*
 * Builds the pieces that the stacking tests share: a player registry, loads, exchanger stacks and
 * throw targets. Components are configured on detached objects and only then added to the scene or
 * instantiated, so their settings are in place when they go live. The player is added to the scene
 * itself, while loads and stacks are returned as copies of their templates.
 */
namespace Velmora.Game.Tests.Economy.Stacking;

/// <summary>The player's balances over the real resource types, the real load and stacks, and what they are thrown at.</summary>
internal static class StackFixture
{
    /// <summary>
    /// Looked up on each use, so a change of the current library is followed.
    /// </summary>
    public static ContentLibrary Content => ContentLibrary.Current;

    public static ResourceType Type(string name) => Content.Load<ResourceType>("resources/" + name);

    /// <summary>The player's registry with gold outside the shared maximum.</summary>
    public static Resources Player(int maximum = 50)
    {
        var o = SceneObject.CreateDetached("Player");
        o.AddComponent<PlayerResources>()
            .With("_folder", "resources")
            .With("_goldType", Type("gold"))
            .With("_exceptions", new[] { Type("gold") })
            .With("_maximum", maximum);
        // Adding the configured object registers the service that the next line fetches; before
        // this there is no registry to return.
        Scene.Current!.Add(o);
        return MonoServices.Get<PlayerResources>()!.Resources;
    }

    /// <summary>
    /// Takes the asset name, such as crystal_blue, and not the type's own name that appears in
    /// saves.
    /// </summary>
    public static IResource Balance(this Resources resources, string name) => resources.Get(Type(name))!;

    public static StackingInventory Load() =>
        Component.Instantiate(Content.Load<StackingInventory>("props/stack/load"));

    /// <summary>A load of a grid of its own, laid out from a place that stands at a point, turned.</summary>
    public static StackingInventory Load(Vector3 worldSize, float radius, Vector3 at, float yaw = 0f)
    {
        // The place and the glow are children of the template, so they are part of what gets
        // instantiated. The point and the turn are local to the load, which is left at its default
        // position.
        var o = SceneObject.CreateDetached("Load");
        var place = SceneObject.CreateDetached("Place");
        place.Transform.SetParent(o.Transform);
        place.Transform.LocalPosition = at;
        place.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
        var glow = SceneObject.CreateDetached("Glow");
        glow.Transform.SetParent(o.Transform);
        o.AddComponent<StackingInventory>()
            .With("_goldType", Type("gold"))
            .With("_prefab", Content.Load<PlaceableSlot>("props/stack/cell"))
            .With("_place", place.Transform)
            .With("_glowObject", glow)
            .With("_glowWidthLength", new Vector3(2f, 1f, 3f))
            .With("_worldSize", worldSize)
            .With("_radius", radius);
        // Callers get the instance; the template stays detached and is not part of the scene.
        return Component.Instantiate(o.GetComponent<StackingInventory>()!);
    }

    /// <summary>
    /// The save name is the preference key the pieces are stored under, so two stacks in one test
    /// need different names to keep their contents apart.
    /// </summary>
    public static ExchangerStackingInventory Stack(string saveName, bool storage = false)
    {
        var o = SceneObject.CreateDetached("Stack");
        o.AddComponent<ExchangerStackingInventory>()
            .With("_goldType", Type("gold"))
            .With("_prefab", Content.Load<PlaceableSlot>("props/stack/cell"))
            .With("_worldSize", new Vector3(4.8f, 2.4f, 3.6f))
            .With("_radius", 0.3f)
            .With("_storage", storage)
            .With("_saveName", saveName);
        return Component.Instantiate(o.GetComponent<ExchangerStackingInventory>()!);
    }

    /// <summary>
    /// Returned as an array of one because the throw methods take a set of targets.
    /// </summary>
    public static SceneObject[] Target(Vector3 at)
    {
        var target = new SceneObject("Target");
        target.Transform.Position = at;
        return [target];
    }

    /// <summary>
    /// Lists the types' own names in the load's order, so a test can compare both content and order
    /// at once.
    /// </summary>
    public static string[] Pieces(this StackingInventory load) => [.. load.Containing.Select(c => c.Type!.Name)];
}
