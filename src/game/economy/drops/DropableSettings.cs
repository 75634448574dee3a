namespace Velmora;

/// <summary>One row of a drop table: a prize and the roll at or below which it drops.</summary>
public sealed class DropableSettings
{
    /// <summary>The prize's template; a row without one gives nothing.</summary>
    public Dropable? Dropable;

    /// <summary>The cumulative threshold between 0 and 1: the first row at or above the roll is chosen.</summary>
    public float Percentage;
}
