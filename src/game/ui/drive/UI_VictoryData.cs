namespace Velmora;

/// <summary>The stored state of the victory window: the point left to spend and whether it is open.</summary>
public sealed class UI_VictoryData
{
    public int SkillPoints;
    public bool Showing;
}
