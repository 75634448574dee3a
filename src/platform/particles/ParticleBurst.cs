namespace Velmora.Platform;

/// <summary>A number of particles emitted at once at a moment of a particle system's cycle.</summary>
public struct ParticleBurst
{
    /// <summary>Seconds into the cycle.</summary>
    [Authored]
    private float _time;

    /// <summary>How many particles it emits.</summary>
    [Authored]
    private int _count;

    public ParticleBurst(float time, int count)
    {
        _time = time;
        _count = count;
    }

    public float Time
    {
        readonly get => _time;
        set => _time = value;
    }

    public int Count
    {
        readonly get => _count;
        set => _count = value;
    }
}
