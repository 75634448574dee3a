using System.Numerics;
using Velmora.Platform;

namespace Velmora;

/// <summary>Steers a worker's agent over the walkable water: where to, how fast and where to stop.</summary>
public sealed class Mover : Component
{
    /// <summary>The agent that carries the worker.</summary>
    [Authored]
    private NavigationAgent? _agent;

    /// <summary>Turns the worker away from a position instead of towards it.</summary>
    [Authored]
    private bool _reverseDirection;

    public void StopAgent()
    {
        if (_agent.Exists())
            _agent!.IsStopped = true;
    }

    public bool WarpAgent(Vector3 position) => _agent.Exists() && _agent!.Warp(position);

    /// <summary>Sends the agent on; the agent turns by itself, so the rotation speed is not used.</summary>
    public void MoveAndRotate(Vector3 position, float moveSpeed, float rotateSpeed, float stoppingDistance)
    {
        if (!_agent.Exists())
            return;
        _agent!.SetDestination(position);
        _agent.IsStopped = false;
        _agent.Speed = moveSpeed;
        _agent.StoppingDistance = stoppingDistance - 0.1f;
    }

    /// <summary>Turns the forward towards the direction by at most the frame time × speed, in radians.</summary>
    public void Rotate(Vector3 direction, float speed)
    {
        var forward = Transform.Forward;
        if (direction.LengthSquared() < 1e-10f)
            return;
        var angle = forward.AngleTo(direction) * MathF.PI / 180f;
        var step = GameTime.Delta * speed;
        var turned = angle <= step ? direction.Normalized() * forward.Length() : TurnBy(forward, direction, step);
        Transform.Rotation = Rotations.LookRotation(turned);
    }

    public void RotateToPosition(Vector3 position, float speed)
    {
        var direction = (Transform.Position - position).Normalized();
        if (_reverseDirection)
            direction = -direction;
        Rotate(direction, speed);
    }

    private static Vector3 TurnBy(Vector3 from, Vector3 to, float radians)
    {
        var axis = Vector3.Cross(from, to);
        if (axis.LengthSquared() < 1e-10f)
            axis = Rotations.Up;
        return Vector3.Transform(from, Quaternion.CreateFromAxisAngle(axis.Normalized(), radians));
    }
}
