namespace Velmora;

/// <summary>The saved progress of a wave runner: the wave to resume at.</summary>
public sealed class WaveHandlerData
{
    public int Index;
}
