using System.Reflection;
using Velmora.Game.Tests.Economy.Stacking;

namespace Velmora.Game.Tests.Economy.Exchanger;

/// <summary>
/// The exchange hall from its content at the origin, the player's balances over the real resource types (gold the
/// one exception, a bag of 100), the player's real load, a camera behind and above as the game's stands, and a
/// walking player that stands away from everything until a test walks it onto the yard.
/// </summary>
public abstract class ExchangerWorld : GameTest
{
    /// <summary>The middle of the hall's yard, where the exchange zone is.</summary>
    protected static readonly Vector3 Yard = new(0f, 0f, -4.6f);

    private static readonly Vector3 Away = new(0f, 0f, -40f);

    protected ExchangerWorld()
    {
        var services = SceneObject.CreateDetached("Services");
        services.AddComponent<GameAnalyticsEvents>().With("_ab_testing_default", "A");
        services.AddComponent<SpawnedPlayer>();
        services.AddComponent<ResourcePickupSound>();
        services.AddComponent<UnlockedBuildings>();
        services.AddComponent<HarvestedCrystals>();
        services.AddComponent<DeleteOnLevelUpdated>();
        Component.Instantiate(services);
        Balances = StackFixture.Player(100);
        Load = StackFixture.Load();
        var camera = new SceneObject("Camera");
        camera.AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0f, 9f, -16f);
        camera.Transform.EulerAngles = new Vector3(17f, 0f, 0f);
        Player = new SceneObject("Player").AddComponent<Truck>();
        Player.SceneObject.AddComponent<CharacterController>();
        Player.Transform.Position = Away;
        MonoServices.Get<SpawnedPlayer>()!.Player = Player;
    }

    protected Resources Balances { get; }

    protected StackingInventory Load { get; }

    protected Truck Player { get; }

    protected IResource Blue => Balances.Balance("crystal_blue");

    protected IResource Green => Balances.Balance("crystal_green");

    protected IResource Gold => Balances.Balance("gold");

    /// <summary>The hall as authored, or with its trade changed before it is built.</summary>
    protected static Velmora.Exchanger Build(Action<ExchangerSettings>? change = null)
    {
        var template = ContentLibrary.Current.Load<SceneObject>("props/exchanger/exchanger");
        if (change is null)
            return Component.Instantiate(template).GetComponent<Velmora.Exchanger>()!;
        // Placed under an inactive parent the copy has not woken yet, so its trade can still be changed.
        var parent = new SceneObject("Unwoken");
        parent.SetActive(false);
        var exchanger = Component.Instantiate(template, parent.Transform).GetComponent<Velmora.Exchanger>()!;
        change(Field<ExchangerSettings>(exchanger, "_exchangerSettings"));
        parent.SetActive(true);
        return exchanger;
    }

    protected static T Field<T>(object owner, string name) =>
        (T)owner.GetType().GetField(name, BindingFlags.Instance | BindingFlags.NonPublic)!.GetValue(owner)!;

    protected void WalkTo(Vector3 at)
    {
        Player.Transform.Position = at;
        Frames(2);
    }

    protected void WalkAway() => WalkTo(Away);

    /// <summary>The world buttons under the hall's sign, in the order they were placed.</summary>
    protected static UI_WorldExchangeButton[] Buttons(Velmora.Exchanger exchanger) =>
        [.. exchanger.SceneObject.GetComponentsInChildren<UI_WorldExchangeButton>(true)];

    protected static string Texts(UI_WorldExchangeButton button) =>
        string.Join(" ", button.SceneObject.GetComponentsInChildren<Text>(true).Select(t => t.Value));
}
