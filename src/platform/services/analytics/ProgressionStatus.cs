namespace Velmora.Platform;

/// <summary>What a progression event reports about a level.</summary>
public enum ProgressionStatus
{
    Undefined = 0,
    Start = 1,
    Complete = 2,
    Fail = 3,
}
