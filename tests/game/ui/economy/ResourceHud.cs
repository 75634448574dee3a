namespace Velmora.Game.Tests.UI.Economy;

/// <summary>
/// The player's balances of the authored resource types and the authored resource HUD shown over them, in a
/// scene of the caller's. Gold is the one type outside the shared maximum.
/// </summary>
internal sealed class ResourceHud
{
    public ResourceHud(int maximum = 50, Transform? parent = null)
    {
        var content = ContentLibrary.Current;
        Gold = content.Load<ResourceType>("resources/gold");
        Stone = content.Load<ResourceType>("resources/stone");
        Blue = content.Load<ResourceType>("resources/crystal_blue");
        Green = content.Load<ResourceType>("resources/crystal_green");
        Red = content.Load<ResourceType>("resources/crystal_red");
        var services = SceneObject.CreateDetached("Services");
        services
            .AddComponent<PlayerResources>()
            .With("_goldType", Gold)
            .With("_exceptions", new[] { Gold })
            .With("_folder", "resources")
            .With("_maximum", maximum);
        Component.Instantiate(services);
        Resources = MonoServices.Get<PlayerResources>()!.Resources;
        Root = Component.Instantiate(content.Load<SceneObject>("ui/resources"), parent);
        Provider = MonoServices.Get<UI_SpecificResourceProvider>()!;
        List = Root.GetComponentInChildren<UI_Resources>()!;
    }

    public ResourceType Gold { get; }
    public ResourceType Stone { get; }
    public ResourceType Blue { get; }
    public ResourceType Green { get; }
    public ResourceType Red { get; }

    public Resources Resources { get; }

    public SceneObject Root { get; }

    public UI_SpecificResourceProvider Provider { get; }

    public UI_Resources List { get; }

    public IResource this[ResourceType type] => Resources.Get(type)!;

    /// <summary>A fixed slot by its name in the HUD.</summary>
    public UI_Resource Slot(string name) =>
        Root.Transform.FindPath("Slots/" + name)!.SceneObject.GetComponent<UI_Resource>()!;

    /// <summary>The entries that the list holds in the HUD now, in their order.</summary>
    public UI_Resource[] Entries() =>
        [.. Root.Transform.FindPath("Slots")!.SceneObject.GetComponentsInChildren<UI_Resource>().Skip(4)];

    /// <summary>What a slot's label reads.</summary>
    public static string Shown(UI_Resource slot) => slot.SceneObject.GetComponentInChildren<Text>(true)!.Value;
}
