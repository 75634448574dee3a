namespace Velmora.Platform;

/// <summary>A sound in memory: mono float samples from -1 to 1 at a sample rate.</summary>
public sealed class SoundClip : IShared
{
    public SoundClip(string name, float[] samples, int sampleRate = 44100)
    {
        Name = name;
        Samples = samples;
        SampleRate = sampleRate;
    }

    public string Name { get; }

    public float[] Samples { get; }

    public int SampleRate { get; }

    /// <summary>Length in seconds.</summary>
    public float Length => Samples.Length / (float)SampleRate;
}
