using System.Collections;
using Velmora.Platform;

namespace Velmora;

/// <summary>The ring of passenger seats on a vehicle, and the arrival point that passengers fly to.</summary>
public sealed class Baggage : Component
{
    private const float RemovalInterval = 0.08f;

    /// <summary>Where arriving passengers fly to.</summary>
    [Authored]
    private Transform? _pivot;

    /// <summary>The seats, in the order they fill.</summary>
    [Authored]
    private BaggagePivot?[] _pivots = [];

    private Routine? _removal;

    // Passengers claimed and still in flight: each holds a seat that it has not reached yet.
    private readonly List<BaggageClient> _inFlight = [];

    public Transform? Pivot => _pivot;

    public bool EnoughSpace
    {
        get
        {
            foreach (var pivot in _pivots)
                if (pivot.Exists() && pivot.EnoughSpace)
                    return true;
            return false;
        }
    }

    public bool HasAny(BaggageColor color)
    {
        foreach (var pivot in _pivots)
            if (pivot.Exists() && pivot.HasColor(color))
                return true;
        return false;
    }

    /// <summary>Whether a seat is left for one more claim, counting passengers in flight as seated.</summary>
    public bool HasRoomForAnother()
    {
        _inFlight.RemoveAll(flying => !flying.Exists() || flying.Added);
        var free = 0;
        foreach (var pivot in _pivots)
            if (pivot.Exists() && pivot.EnoughSpace)
                free++;
        return free > _inFlight.Count;
    }

    /// <summary>Holds a seat for a passenger that has just been claimed.</summary>
    public void Claim(BaggageClient client)
    {
        if (!_inFlight.Contains(client))
            _inFlight.Add(client);
    }

    public void Add(BaggageClient client)
    {
        _inFlight.Remove(client);
        foreach (var pivot in _pivots)
        {
            if (pivot.Exists() && pivot.EnoughSpace)
            {
                pivot.Add(client);
                return;
            }
        }
    }

    public void Remove(BaggageColor color, ClientDropoff dropoff, Action onHit)
    {
        StopRoutine(_removal);
        _removal = StartRoutine(Co_Removal(color, dropoff, onHit));
    }

    private IEnumerator Co_Removal(BaggageColor color, ClientDropoff dropoff, Action onHit)
    {
        foreach (var pivot in _pivots)
        {
            if (!pivot.Exists() || !pivot.HasColor(color))
                continue;
            yield return new WaitSeconds(RemovalInterval);
            if (pivot.Exists() && dropoff.Exists())
                pivot.Remove(dropoff, onHit);
        }
        _removal = null;
    }
}
