namespace Velmora.Platform;

/// <summary>
/// Runs file work off the frame thread, one piece at a time and in the order it was handed over.
/// Each piece handles its own failures; one that slips through is logged, and never reaches the caller
/// of <see cref="Flush"/>.
/// </summary>
internal sealed class SerialWriter
{
    private readonly Lock _gate = new();
    private Task _tail = Task.CompletedTask;

    public void Enqueue(Action work)
    {
        lock (_gate)
            _tail = _tail.ContinueWith(
                _ => Run(work),
                CancellationToken.None,
                TaskContinuationOptions.None,
                TaskScheduler.Default
            );
    }

    private static void Run(Action work)
    {
        try
        {
            work();
        }
        catch (Exception error)
        {
            Log.Error($"A background file write failed: {error}");
        }
    }

    /// <summary>Waits until everything handed over so far is done.</summary>
    public void Flush()
    {
        Task tail;
        lock (_gate)
            tail = _tail;
        tail.Wait();
    }
}
