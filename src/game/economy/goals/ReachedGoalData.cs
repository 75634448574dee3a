namespace Velmora;

/// <summary>The chest goal as it is stored: the step reached and the chests counted in it.</summary>
public sealed class ReachedGoalData
{
    public ReachedGoalData() { }

    public ReachedGoalData(int index, int current)
    {
        Index = index;
        Current = current;
    }

    public int Index;

    public int Current;
}
