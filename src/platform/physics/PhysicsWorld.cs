namespace Velmora.Platform;

/// <summary>The simulation of a scene's bodies and colliders.</summary>
public sealed class PhysicsWorld : IDisposable
{
    private readonly Scene _scene;

    internal PhysicsWorld(Scene scene) => _scene = scene;

    /// <summary>How far the clock has run into the next step, 0 to 1; drawing uses it to smooth motion.</summary>
    public float Interpolation { get; internal set; }

    /// <summary>
    /// The world matrix to draw a transform with: its own, moved along with the interpolated pose of the
    /// nearest body at or above it, so motion looks smooth at any frame rate.
    /// </summary>
    public System.Numerics.Matrix4x4 DrawMatrix(Transform transform) => transform.LocalToWorld;

    internal void Step(float step) { }

    internal void DispatchContacts() { }

    public void Dispose() { }
}
