namespace Velmora;

/// <summary>Whether a room's waves end when defeated or after a survival time.</summary>
public enum StageType
{
    Default = 0,
    Survival = 1,
}
