using Velmora.Game.Tests.Combat;
using Velmora.Game.Tests.Economy.Stacking;

namespace Velmora.Game.Tests.UI.Combat.Weapons;

/// <summary>
/// The player's weapons over the real records (a steel sword and an oak bow owned, an ember sword and a frost
/// bow locked), the player's gold, and a walking player whose machine holds the idle and joystick states,
/// standing away from everything until a test walks it somewhere.
/// </summary>
public abstract class WeaponWindows : GameTest
{
    protected static ContentLibrary Content => ContentLibrary.Current;

    protected WeaponWindows()
    {
        var services = SceneObject.CreateDetached("Services");
        services.AddComponent<SpawnedPlayer>();
        services.AddComponent<WeaponAttackCount>();
        services.AddComponent<Velmora.Weapons>().With("_attacks", new Attack[] { Steel, Oak, Ember, Frost });
        Component.Instantiate(services);
        Gold = StackFixture.Player().Balance("gold");
        // Above and behind, as the game's camera stands, so that world buttons can be pressed.
        var camera = new SceneObject("Camera");
        camera.AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0f, 10f, -9f);
        camera.Transform.EulerAngles = new Vector3(25f, 0f, 0f);
    }

    protected static Attack Steel => Content.Load<Attack>("weapons/sword_steel");
    protected static Attack Oak => Content.Load<Attack>("weapons/bow_oak");
    protected static Attack Ember => Content.Load<Attack>("weapons/sword_ember");
    protected static Attack Frost => Content.Load<Attack>("weapons/bow_frost");

    protected static Velmora.Weapons Catalogue => MonoServices.Get<Velmora.Weapons>()!;

    protected static Weapon Of(Attack attack) => Catalogue.GetSpecific(attack)!;

    protected IResource Gold { get; }

    protected Truck? Player { get; private set; }

    /// <summary>Spawns the walking player far from everything, free to walk.</summary>
    protected Truck SpawnPlayer()
    {
        var player = new SceneObject("Player").AddComponent<Truck>();
        player.SceneObject.AddComponent<CharacterController>();
        player.Transform.Position = new Vector3(0f, 0f, -40f);
        IState[] states = [new MovableByJoystickState(new StillMovable(), null), new EntityIdleState(null)];
        player.UseStateMachine(new StateMachine(states, states[0]));
        MonoServices.Get<SpawnedPlayer>()!.Player = player;
        Player = player;
        Frames(1);
        return player;
    }

    protected void WalkTo(float x, float z)
    {
        Player!.Transform.Position = new Vector3(x, 0f, z);
        Frames(2);
    }

    protected void WalkAway() => WalkTo(0f, -40f);

    protected bool Shows(string text) => InterfaceLocator.Shows(Scene, text);
}
