namespace Velmora;

/// <summary>The play-clock reading at the last milestone of a kind, seconds, and the number the next one carries.</summary>
public sealed class MilestoneTimestampData
{
    public float Duration;
    public int Number = 1;
}
