using System.Collections;
using Velmora.Platform;

namespace Velmora;

/// <summary>
/// The one array a flight reads its system's live particles into each frame, changes and writes back in one
/// call; it grows with the burst and is kept between frames.
/// </summary>
public sealed class ParticleBuffer
{
    private LiveParticle[] _particles = [];

    public ref LiveParticle this[int index] => ref _particles[index];

    /// <summary>Copies the live particles in; how many there are (0 without a system).</summary>
    public int Read(ParticleSystem? system)
    {
        if (!system.Exists())
            return 0;
        var count = system!.ParticleCount;
        if (_particles.Length < count)
            _particles = new LiveParticle[count];
        return system.GetParticles(_particles);
    }

    /// <summary>Hands the first <paramref name="count"/> particles back; those whose lifetime is 0 die.</summary>
    public void Write(ParticleSystem? system, int count)
    {
        if (system.Exists())
            system!.SetParticles(_particles, count);
    }

    /// <summary>
    /// Waits while the system is still to emit its first particles: particles advance after the routines of
    /// a frame, so a flight that sets off at once would otherwise find its burst empty and end without it.
    /// </summary>
    public static IEnumerator WaitForBurst(ParticleSystem? system)
    {
        while (system.Exists() && system!.IsEmitting && system.ParticleCount == 0)
            yield return null;
    }
}
