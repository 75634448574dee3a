using Velmora.Platform;

namespace Velmora;

/// <summary>
/// The death of a walking player: it falls, the death is reported to analytics, and a moment later its owner
/// is told. <see cref="Drop"/> scatters a balance from the bag for the player to pick up again.
/// </summary>
public class PlayerDeathState : State
{
    public const string DEATH_ANIMATION = "dead";

    /// <summary>Seconds from the fall to the owner's call.</summary>
    private const float Delay = 1.9f;

    private readonly Animator? _animator;
    private readonly WaitAndExecute _waitAndExecute;
    private readonly Action? _onDeath;
    private readonly GameAnalyticsEvents? _events;
    private readonly Levels? _dungeon;
    private readonly StackingInventory? _inventory;
    private readonly Audio? _audio;

    /// <summary>The player's transform is not read.</summary>
    public PlayerDeathState(
        Animator? animator,
        Component behaviour,
        Action? onDeath,
        StackingInventory? inventory,
        Transform? transform,
        Audio? audio
    )
    {
        _animator = animator;
        _onDeath = onDeath;
        _inventory = inventory;
        _audio = audio;
        _waitAndExecute = new WaitAndExecute(behaviour);
        _events = MonoServices.Get<GameAnalyticsEvents>();
        _dungeon = MonoServices.Get<Levels>();
    }

    public override void Begin(bool starting)
    {
        if (_animator.Exists())
            _animator!.SetBool(DEATH_ANIMATION, true);
        if (_events.Exists())
        {
            _events!.CreateDesignEvent("World:Player_Dies");
            if (_dungeon.Exists())
                _events.CreateDesignEvent(_dungeon!.GetLevelName() + ":Player_Dies");
        }
        _waitAndExecute.Begin(Delay, _onDeath);
    }

    public override void End()
    {
        if (_animator.Exists())
            _animator!.SetBool(DEATH_ANIMATION, false);
    }

    /// <summary>Scatters the whole balance of a resource from the bag; an empty balance scatters nothing.</summary>
    public void Drop(IResource? resource)
    {
        if (resource is null || resource.Balance <= 0 || !_inventory.Exists())
            return;
        var template = resource.Get()?.ParticleB;
        if (template is null)
            return;
        template
            .Get<Particle>(true)
            .PlayAndGainPlayer(_inventory!.Transform.Position, 0.8f, 80f, resource.Balance, resource.Get(), _audio);
    }
}
