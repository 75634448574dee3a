using System.Numerics;

namespace Velmora;

/// <summary>How a creature's states move it, whatever carries it: a rigid body or a walking agent.</summary>
public interface IMover
{
    /// <summary>Walks at a velocity along the ground and shows the walk.</summary>
    void MoveAndAnimate(Vector3 velocity);

    /// <summary>Moves along a direction by an amount, as along a wall the sensor touches.</summary>
    void MoveAndSlide(Vector3 direction, float amount, WallTouching touching);

    /// <summary>Moves at a velocity, upwards too, without changing the animation.</summary>
    void Move(Vector3 velocity);

    void MoveToPosition(Vector3 position);
}
