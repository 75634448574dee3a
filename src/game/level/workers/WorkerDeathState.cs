/*
 * Keeps a downed worker in its lying pose until the player's detection sensor fires. Entering
 * plays the speech bubble and subscribes the revival, ticking repeats the bubble, and leaving
 * undoes the pose, the bubble and the subscription.
 */
using Velmora.Platform;

namespace Velmora;

/// <summary>A worker lying down at zero health: its speech bubble pops up every 8 s until the player's touch revives it.</summary>
public sealed class WorkerDeathState : State
{
    /// <summary>Seconds between two speech bubbles.</summary>
    private const float SpeechEvery = 8f;

    private readonly CompositeResourceStorage _storage;
    private readonly Animator _animator;
    private readonly PlayerDetection? _detection;
    private readonly ParticleSystem? _speech;
    private readonly ParticleSystem?[] _revive;
    private readonly IHealth _health;
    private float _timer;

    public WorkerDeathState(
        CompositeResourceStorage storage,
        Animator animator,
        PlayerDetection? detection,
        ParticleSystem? speech,
        ParticleSystem?[] revive,
        IHealth health
    )
    {
        _storage = storage;
        _animator = animator;
        _detection = detection;
        _speech = speech;
        _revive = revive;
        _health = health;
    }

    public override void Begin(bool starting)
    {
        if (_speech.Exists())
            _speech!.Play();
        _animator.SetBool("dead", true);
        if (_detection.Exists())
            _detection!.OnEntered += Revive;
    }

    /// <summary>The timer runs on from where the last death left it.</summary>
    public override void Tick()
    {
        // Entering plays a bubble without resetting this, so a timer left at 5 s brings the next
        // one after 3 s.
        _timer += GameTime.Delta;
        if (_timer < SpeechEvery)
            return;
        _timer = 0f;
        if (_speech.Exists())
            _speech!.Play();
    }

    public override void End()
    {
        // Pairs with the subscription on entry; without it a later touch would revive a worker
        // that is already up, and handlers would pile up with each death.
        if (_detection.Exists())
            _detection!.OnEntered -= Revive;
        if (_speech.Exists())
            _speech!.Stop(true);
        _animator.SetBool("dead", false);
    }

    private void Revive()
    {
        foreach (var particle in _revive)
        {
            if (particle.Exists())
                particle!.Play();
        }
        // Health is refilled before the switch, so the next state does not start at zero health.
        _health.Current = _health.Maximum;
        // A full load goes home first; otherwise the worker heads straight for a harvest, without
        // the usual pause.
        Machine?.Set(_storage.IsFull ? typeof(ReturnToFishermanBuilding) : typeof(SailInZoneState));
    }
}
