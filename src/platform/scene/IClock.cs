namespace Velmora.Platform;

/// <summary>The wall clock. The scene is given one, so tests can fix the date.</summary>
public interface IClock
{
    DateTime Now { get; }
}

/// <summary>The machine's local time.</summary>
public sealed class SystemClock : IClock
{
    public DateTime Now => DateTime.Now;
}

/// <summary>A clock that stands still until told to move.</summary>
public sealed class FixedClock(DateTime now) : IClock
{
    public DateTime Now { get; set; } = now;

    public void Advance(TimeSpan span) => Now += span;
}
