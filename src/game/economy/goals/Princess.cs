using Velmora.Platform;

namespace Velmora;

/// <summary>The princess figure, shown once the chest goal reaches her step; she cheers when the player walks up.</summary>
public sealed class Princess : Component
{
    private const string VictoryTrigger = "victory";

    /// <summary>The zone that notices the player walking up.</summary>
    [Authored]
    private PlayerDetection? _detection;

    /// <summary>The cheer's sparkle.</summary>
    [Authored]
    private ParticleSystem? _particles;

    /// <summary>The figure's animation; its "victory" trigger plays the cheer.</summary>
    [Authored]
    private Animator? _animator;

    /// <summary>The figure, hidden until her step is reached.</summary>
    [Authored]
    private SceneObject? _visuals;

    /// <summary>The chest goal step from which she shows.</summary>
    [Authored]
    private int _activateAtGoal = 1;

    private SpawnedPlayer? _spawnedPlayer;
    private ReachedGoal? _reachedGoal;

    protected override void Awakened()
    {
        _visuals?.SetActive(false);
        _spawnedPlayer = MonoServices.Get<SpawnedPlayer>();
        _reachedGoal = MonoServices.Get<ReachedGoal>();
    }

    protected override void BecameEnabled()
    {
        if (_reachedGoal.Exists())
        {
            Check(_reachedGoal);
            _reachedGoal.OnGoalUpdated += Check;
        }
        if (_detection.Exists())
            _detection.OnEntered += Give;
    }

    protected override void BecameDisabled()
    {
        if (_reachedGoal.Exists())
            _reachedGoal.OnGoalUpdated -= Check;
        if (_detection.Exists())
            _detection.OnEntered -= Give;
    }

    public void Check(ReachedGoal goal) => _visuals?.SetActive(goal.Index >= _activateAtGoal);

    public void Give()
    {
        if (_visuals is not { ActiveSelf: true })
            return;
        _particles?.Play();
        _animator?.SetTrigger(VictoryTrigger);
    }
}
