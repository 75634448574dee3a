using System.Numerics;
using Velmora.Platform;

namespace Velmora;

/// <summary>
/// The first step: it waits until the first two listed objects are gone or switched off, and meanwhile shows the
/// joystick hint while the player still stands at the town's spawn point, until they first walk away from it.
/// </summary>
public sealed class WaitUntilObjectsDisabledState : GuideState
{
    /// <summary>How far from the spawn point, level with it, the player has walked out of the start, in world units.</summary>
    private const float StartingZone = 2.5f;

    private readonly SpawnedPlayer? _player;
    private readonly SceneObject?[] _objects;
    private readonly UI_JoystickTutorial? _joystick;
    private readonly TownBuilder? _townBuilder;
    private Vector3 _position;
    private bool _wentOutOfStartingZone;

    public WaitUntilObjectsDisabledState(int state, SceneObject?[] objects)
        : base(state)
    {
        _objects = objects;
        _player = MonoServices.Get<SpawnedPlayer>();
        _joystick = MonoServices.Get<UI_JoystickTutorial>();
        _townBuilder = MonoServices.Get<TownBuilder>();
    }

    public override void Check()
    {
        if (Cleared(0) && Cleared(1))
            Transition();
    }

    /// <summary>A check that has just ended the step leaves the hint hidden, as the step's end left it.</summary>
    public override void Tick()
    {
        Check();
        if (IsCurrent)
            HandleJoystick();
    }

    public override void End() => _joystick?.ForceHide();

    public void HandleJoystick()
    {
        if (_wentOutOfStartingZone)
            return;
        var player = _player?.Player;
        var town = _townBuilder?.Town;
        if (!player.Exists() || !town.Exists())
            return;
        var spawn = town!.GetPlayerSpawn();
        if (!spawn.Exists())
            return;
        _position = spawn!.Position;
        var standing = player!.Transform.Position;
        standing.Y = _position.Y;
        if (Vector3.Distance(standing, _position) < StartingZone)
        {
            _joystick?.ForceShow();
            return;
        }
        _joystick?.ForceHide();
        _wentOutOfStartingZone = true;
    }

    /// <summary>The listed object nearest the player; of two at the same distance the later one.</summary>
    public Transform? GetClosest()
    {
        var player = _player?.Player;
        if (!player.Exists() || _objects.Length == 0)
            return null;
        var start =
            _objects[0].Exists() ? _objects[0]
            : _objects.Length > 1 ? _objects[1]
            : null;
        if (!start.Exists())
            return null;
        var from = player!.Transform.Position;
        var closest = start!.Transform;
        var best = Vector3.Distance(from, closest.Position);
        foreach (var thing in _objects)
        {
            if (!thing.Exists() || !thing!.ActiveSelf)
                continue;
            var distance = Vector3.Distance(from, thing.Transform.Position);
            if (distance > best)
                continue;
            best = distance;
            closest = thing.Transform;
        }
        return closest;
    }

    private bool Cleared(int index) =>
        index >= _objects.Length || !_objects[index].Exists() || !_objects[index]!.ActiveSelf;
}
