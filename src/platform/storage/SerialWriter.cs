namespace Velmora.Platform;

/// <summary>
/// Runs file work off the frame thread, one piece at a time and in the order it was handed over.
/// Each piece handles its own failures.
/// </summary>
internal sealed class SerialWriter
{
    private readonly Lock _gate = new();
    private Task _tail = Task.CompletedTask;

    public void Enqueue(Action work)
    {
        lock (_gate)
            _tail = _tail.ContinueWith(
                _ => work(),
                CancellationToken.None,
                TaskContinuationOptions.None,
                TaskScheduler.Default
            );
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
