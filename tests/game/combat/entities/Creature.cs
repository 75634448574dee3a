namespace Velmora.Game.Tests.Combat;

/// <summary>Moves a creature by placing its transform, as a kinematic body would be.</summary>
internal sealed class PlacingMover(Transform transform) : IMover
{
    public void MoveAndAnimate(Vector3 velocity) { }

    public void MoveAndSlide(Vector3 direction, float amount, WallTouching touching) { }

    public void Move(Vector3 velocity) { }

    public void MoveToPosition(Vector3 position) => transform.Position = position;
}

/// <summary>Ticks a machine every frame, as a creature ticks its own.</summary>
internal sealed class MachineTicker : Component
{
    public IStateMachine? Machine;

    protected override void Frame() => Machine?.Tick();
}

/// <summary>A joystick movable that ignores the joystick.</summary>
internal sealed class StillMovable : IMovableByJoystick
{
    public void OnTapped(Vector2 position) { }

    public void OnOnlyTapped(Vector2 position) { }

    public void OnHolding(Vector2 position) { }

    public void OnReleased(Vector2 position) { }

    public void TickFixedUpdate() { }
}
