namespace Velmora;

/// <summary>The player's experience as it is stored.</summary>
public sealed class ExperienceData
{
    public float Experience;
    public float Required;
    public int Level = 1;
    public int PreviousLevel = 1;
}
