namespace Velmora.Game.Tests.Economy;

/// <summary>The player's balances over the game's own resource types, for the economy tests.</summary>
internal static class Economy
{
    public static ResourceType Gold => Type("gold");

    public static ResourceType Blue => Type("crystal_blue");

    public static ResourceType Green => Type("crystal_green");

    public static ResourceType Type(string file) => ContentLibrary.Current.Load<ResourceType>("resources/" + file);

    /// <summary>Starts the services of a level: the level-scoped keys and the player's balances, gold outside the bag.</summary>
    public static Velmora.Resources Start(int maximum = 50)
    {
        var template = SceneObject.CreateDetached("Services");
        template.AddComponent<DeleteOnLevelUpdated>();
        template
            .AddComponent<PlayerResources>()
            .With("_folder", "resources")
            .With("_goldType", Gold)
            .With("_exceptions", new[] { Gold })
            .With("_maximum", maximum);
        return Component.Instantiate(template).GetComponent<PlayerResources>()!.Resources;
    }
}
