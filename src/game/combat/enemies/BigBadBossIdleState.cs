using System.Numerics;
using Velmora.Platform;

namespace Velmora;

/// <summary>
/// The story boss waiting at the end of its flight, facing back down the level; once the player drives into
/// its second sensor its portal opens, and after 4.8 s of portal it is gone for good.
/// </summary>
public sealed class BigBadBossIdleState : State
{
    /// <summary>Seconds of open portal before it is gone.</summary>
    private const float ChannelDuration = 4.8f;

    private readonly BigBadBoss _boss;
    private readonly TransformBasedLooker _looker;
    private readonly ParticleSystem? _portal;
    private bool _beginChanneling;
    private float _destroyTimer;

    public BigBadBossIdleState(BigBadBoss boss, TransformBasedLooker looker, ParticleSystem? portal)
    {
        _boss = boss;
        _looker = looker;
        _portal = portal;
    }

    public override void Begin(bool starting) => CheckNearbyAndTransition();

    public override void Tick() => CheckNearbyAndTransition();

    public void CheckNearbyAndTransition()
    {
        if (_boss.FlewToDestination)
            _looker.SmoothLookAt(-Vector3.UnitZ);
        // Once the departure has started it goes on, whether the player stays in the sensor or not.
        if (!(_boss.FlewToDestination && _boss.ShouldGoToDestination2()) && !_beginChanneling)
            return;
        _beginChanneling = true;
        if (!_portal.Exists())
            return;
        if (!_portal.IsPlaying)
            _portal.Play();
        if (_portal.IsPlaying)
            _destroyTimer += GameTime.Delta;
        if (_destroyTimer < ChannelDuration)
            return;
        _boss.Disappeared = true;
        _boss.Save();
        Component.Destroy(_boss.SceneObject);
    }
}
