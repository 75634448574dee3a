using System.Numerics;

namespace Velmora.Platform;

/// <summary>One live particle of a <see cref="ParticleSystem"/>, in world space.</summary>
public struct LiveParticle
{
    public Vector3 Position;
    public Vector3 Velocity;

    /// <summary>Seconds left; the particle dies when this reaches 0.</summary>
    public float RemainingLifetime;

    public float StartLifetime;
    public float StartSize;
    public Color StartColor;

    /// <summary>Roll of the billboard in degrees.</summary>
    public float Rotation;

    /// <summary>The size and colour it is drawn with this frame, after the over-lifetime curves.</summary>
    public float CurrentSize;

    public Color CurrentColor;

    /// <summary>A stable number per particle, for randomised per-particle behaviour.</summary>
    public uint RandomSeed;
}
