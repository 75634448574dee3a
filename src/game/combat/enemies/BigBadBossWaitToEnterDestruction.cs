using Velmora.Platform;

namespace Velmora;

/// <summary>
/// The story boss behind its portal: when the player drives into its sensor the portal opens, and a moment
/// later the boss appears; a few seconds on it sets off on its flight. On a later visit it sets off at once.
/// </summary>
public sealed class BigBadBossWaitToEnterDestruction : State
{
    /// <summary>Seconds from the sensor to the appearance.</summary>
    private const float AppearDelay = 1.5f;

    /// <summary>Seconds from the appearance (or a later visit's start) to the flight.</summary>
    private const float ProceedDelay = 3.5f;

    private const string TauntTrigger = "Taunt";

    private readonly BigBadBoss _boss;
    private readonly PlayerDetection? _detection;
    private readonly ParticleSystem? _portal;
    private readonly WaitAndExecute _waitAndExecute;
    private readonly SceneObject? _princess;
    private readonly ParticleSystem? _explosionParticle;
    private readonly DestroyableBuilding?[] _buildingsToExplode;
    private readonly SceneObject?[] _enemies;
    private readonly ParticleSystem? _portalAppear;
    private readonly Animator? _animator;
    private bool _began;

    public BigBadBossWaitToEnterDestruction(
        BigBadBoss boss,
        PlayerDetection? detection,
        ParticleSystem? portal,
        SceneObject? princess,
        ParticleSystem? explosionParticle,
        DestroyableBuilding?[] buildingsToExplode,
        SceneObject?[] enemies,
        ParticleSystem? portalAppear,
        Animator? animator
    )
    {
        _boss = boss;
        _detection = detection;
        _portal = portal;
        _princess = princess;
        _explosionParticle = explosionParticle;
        _buildingsToExplode = buildingsToExplode;
        _enemies = enemies;
        _portalAppear = portalAppear;
        _animator = animator;
        _waitAndExecute = new WaitAndExecute(boss);
    }

    public override void Begin(bool starting)
    {
        CheckNearbyAndTransition();
        if (_boss.Spawned)
            _waitAndExecute.Begin(ProceedDelay, Proceed);
    }

    public override void Tick() => CheckNearbyAndTransition();

    public void CheckNearbyAndTransition()
    {
        if (!_detection.Exists() || !_detection.Player.Exists() || _boss.Spawned || _began)
            return;
        _began = true;
        if (_portal.Exists() && !_portal.IsPlaying)
            _portal.Play();
        _waitAndExecute.Begin(AppearDelay, BossAppear);
    }

    public void BossAppear()
    {
        if (_portal.Exists())
            _portal.Stop();
        _boss.Spawned = true;
        _boss.Save();
        if (_portalAppear.Exists())
            _portalAppear.Play();
        if (_animator.Exists())
            _animator.SetTrigger(TauntTrigger);
        if (_princess.Exists())
            _princess.SetActive(false);
        foreach (var building in _buildingsToExplode)
            if (building.Exists())
                building.DestroyBuilding();
        if (_explosionParticle.Exists())
            _explosionParticle.Play();
        foreach (var enemy in _enemies)
            if (enemy.Exists())
                enemy.SetActive(true);
        _waitAndExecute.Begin(ProceedDelay, Proceed);
    }

    public void Proceed() => Machine?.Set(typeof(BigBadBossFlyToEndLevel));
}
