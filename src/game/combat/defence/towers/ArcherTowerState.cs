using Velmora.Platform;

namespace Velmora;

/// <summary>
/// The archer tower at work: it turns its gun towards the nearest enemy in range and fires at its level's
/// interval. The interval counts on while no target is in range, so the first target in range is shot at once.
/// </summary>
public sealed class ArcherTowerState(
    Transform? gunHolster,
    Transform? bulletHolster,
    EntityDetection? detection,
    ArcherTower tower,
    float angle,
    float gravity
) : State
{
    private readonly EntityDetection? _detection = detection;
    private readonly Transform? _transform = gunHolster;
    private readonly Transform? _bullet = bulletHolster;
    private readonly ArcherTower _tower = tower;
    private readonly float _angle = angle;
    private readonly float _gravity = gravity;
    private float _timer;

    public override void Tick()
    {
        _timer += GameTime.Delta;
        if (!_detection.Exists() || !_transform.Exists())
            return;
        var setting = _tower.Setting;
        _detection!.UpdateSettings(setting.Radius);
        _detection.Check();
        if (_detection.GetClosest(_transform!) is not { } target)
            return;
        _transform!.LookAt(target.Transform);
        var angles = _transform.LocalEulerAngles;
        _transform.LocalEulerAngles = angles with { X = 0f };
        if (setting.Rate > _timer || !setting.Bullet.Exists() || !_bullet.Exists())
            return;
        _timer = 0f;
        Component.Instantiate(setting.Bullet!).Launch(_bullet!, target, _angle, _gravity);
    }
}
