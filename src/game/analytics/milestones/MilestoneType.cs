namespace Velmora;

/// <summary>Whether a level's milestone is on the way or a detour.</summary>
public enum MilestoneType
{
    Optional = 0,
    Necessary = 1,
}
