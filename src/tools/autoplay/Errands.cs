using System.Numerics;
using Velmora.Platform;

namespace Velmora.Tools;

/// <summary>
/// Decides where the vehicle goes next: waiting passengers while a seat is free, then a drop-off of a
/// colour on board, then the finish; and a smashable on the way, or one worth a detour when the fuel
/// left would not reach the goal with room to spare.
/// </summary>
internal sealed class Errands(
    Scene scene,
    Level level,
    VehicleModel model,
    Forecast forecast,
    Func<Component, Vector2, float> way
)
{
    /// <summary>Fuel kept in hand beyond the estimate, as a share of it and in seconds.</summary>
    private const float FuelShare = 1.2f;
    private const float FuelSeconds = 3f;

    /// <summary>Fuel a smashable gives, as the obstacles are authored.</summary>
    private const float SmashFuel = 10f;

    /// <summary>Share of the distance a smashable's fuel carries that a detour to it may cost.</summary>
    private const float DetourShare = 0.6f;

    /// <summary>A smashable this much off the way is taken whatever the fuel, metres.</summary>
    private const float FreeDetour = 2.5f;

    /// <summary>Straight lines understate the way round blocks by about this much.</summary>
    private const float Winding = 1.3f;

    private readonly List<BaggageClient> _clients = scene.FindAll<BaggageClient>();
    private readonly List<ClientDropoff> _dropOffs = scene.FindAll<ClientDropoff>();
    private readonly List<Destructable> _smashables = scene.FindAll<Destructable>();
    private readonly FinishLine? _finish = scene.FindFirst<FinishLine>();
    private readonly HashSet<Component> _visited = [];
    private readonly BaggagePivot[] _seats = model.Truck.SceneObject.GetComponentsInChildren<BaggagePivot>();
    private readonly int[] _carried = new int[8];
    private readonly List<BaggageClient> _waiting = [];
    private readonly Tour _tour = new();
    private Component? _errand;
    private int _signature;
    private double _toured = double.NegativeInfinity;
    private readonly HashSet<Destructable> _skipped = [];
    private Destructable? _detour;
    private double _detourUntil;

    /// <summary>The thing aimed at and where it stands; null when nothing is left to do.</summary>
    public (Component Thing, Vector2 At)? Next(Vector2 position, Func<Vector2, float>? wayTo)
    {
        if (Goal(position) is not { } goal)
            return null;
        if (model.RaceCar)
            return goal;
        if (_detour.Exists() && _detour.CanDestroy)
        {
            if (scene.Time.Now < _detourUntil)
                return (_detour, Flat(_detour));
            _skipped.Add(_detour);
        }
        _detour = null;
        var fuel = model.Truck.Fuel;
        var seconds = fuel.Maximum > 0f ? fuel.Current / fuel.Maximum * fuel.Duration : 0f;
        var speed = MathF.Max(model.TurningSpeed, 0.8f * model.TopSpeed);
        var toGoal = wayTo?.Invoke(goal.At) ?? Vector2.Distance(position, goal.At) * Winding;
        var needed = (toGoal + Remaining(goal.Thing, goal.At)) / speed;
        var short_ = seconds < needed * FuelShare + FuelSeconds;
        if (fuel.Current >= fuel.Maximum * 0.95f && !short_)
            return goal;
        Destructable? best = null;
        // A detour is worth only as far as the fuel it gives would carry the truck, and less.
        var gain = fuel.Maximum > 0f ? SmashFuel / fuel.Maximum * fuel.Duration * speed : 0f;
        var bestDetour = short_ ? MathF.Max(FreeDetour, gain * DetourShare) : FreeDetour;
        foreach (var smashable in _smashables)
        {
            if (!smashable.Exists() || !smashable.CanDestroy || smashable.DieOnHit || _skipped.Contains(smashable))
                continue;
            var at = Flat(smashable);
            // One among lanes leaves the truck nowhere to wait for the next gap.
            if (forecast.NearALane(at, Forecast.LaneRoom + 1f))
                continue;
            var detour =
                Vector2.Distance(position, at) + Vector2.Distance(at, goal.At) - Vector2.Distance(position, goal.At);
            // A smashable behind the vehicle costs a turn on top of its distance.
            if (Vector2.Dot(at - position, goal.At - position) < 0f)
                detour += 2f * model.TurningRadius * MathF.PI;
            if (detour < bestDetour)
            {
                bestDetour = detour;
                best = smashable;
            }
        }
        if (best is null)
            return goal;
        _detour = best;
        // Given up if not reached in twice the time its distance takes, and some.
        _detourUntil = scene.Time.Now + 4.0 + 2.0 * Vector2.Distance(position, Flat(best)) / speed;
        return (best, Flat(best));
    }

    /// <summary>Gives up a smashable that cannot be reached.</summary>
    public void Skip(Component thing)
    {
        if (thing is Destructable smashable)
            _skipped.Add(smashable);
        if (thing == _detour)
            _detour = null;
    }

    private (Component Thing, Vector2 At)? Goal(Vector2 position)
    {
        if (Passengers(position) is { } errand)
            return (errand, Flat(errand));
        return level.Type != LevelType.Truck_Deliver_Passagers && _finish.Exists() ? (_finish, Flat(_finish)) : null;
    }

    /// <summary>
    /// The next passenger or drop-off by the shortest order of the rest, planned again when a passenger
    /// boards or leaves and now and then as the vehicle moves; null when none is left.
    /// </summary>
    private Component? Passengers(Vector2 position)
    {
        if (!model.Truck.Baggage.Exists())
            return null;
        Array.Clear(_carried);
        var free = 0;
        var flying = 0;
        foreach (var seat in _seats)
        {
            if (!seat.Exists())
                continue;
            if (seat.EnoughSpace)
                free++;
            else if (seat.Client is { } client && client.Exists() && !seat.IsBeingThrown)
                _carried[(int)client.Color % _carried.Length]++;
        }
        _waiting.Clear();
        foreach (var client in _clients)
        {
            if (!client.Exists())
                continue;
            if (!client.Triggered)
                _waiting.Add(client);
            else if (!client.Added)
            {
                // Claimed and on its way to a seat: it rides already.
                flying++;
                _carried[(int)client.Color % _carried.Length]++;
            }
        }
        free = Math.Max(0, free - flying);
        var signature = HashCode.Combine(_waiting.Count, free, _carried[0], _carried[1], _carried[2], _carried[3]);
        if (signature != _signature || scene.Time.Now - _toured > 1.0 || !_errand.Exists())
        {
            _signature = signature;
            _toured = scene.Time.Now;
            _errand = _tour.First(position, _waiting, _dropOffs.Where(d => d.Exists()), _carried, free, way);
        }
        return _errand.Exists() ? _errand : null;
    }

    /// <summary>A rough length of what is left after the current goal: the rest visited nearest first.</summary>
    private float Remaining(Component goal, Vector2 from)
    {
        var length = 0f;
        var at = from;
        // Passengers and one drop-off per colour still owed, taken in the order they come.
        var visited = _visited;
        visited.Clear();
        visited.Add(goal);
        while (true)
        {
            Component? next = null;
            var nearest = float.MaxValue;
            foreach (var client in _clients)
                if (
                    client.Exists()
                    && !client.Triggered
                    && !visited.Contains(client)
                    && Vector2.Distance(at, Flat(client)) is var d
                    && d < nearest
                )
                    (next, nearest) = (client, d);
            if (next is null)
                foreach (var dropOff in _dropOffs)
                    if (
                        dropOff.Exists()
                        && Owed(dropOff)
                        && !visited.Contains(dropOff)
                        && Vector2.Distance(at, Flat(dropOff)) is var d
                        && d < nearest
                    )
                        (next, nearest) = (dropOff, d);
            if (next is null)
                break;
            visited.Add(next);
            length += nearest;
            at = Flat(next);
        }
        if (level.Type != LevelType.Truck_Deliver_Passagers && _finish.Exists() && goal != _finish)
            length += Vector2.Distance(at, Flat(_finish));
        return length * Winding;
    }

    private bool Owed(ClientDropoff dropOff)
    {
        if (model.Truck.Baggage is { } baggage && baggage.Exists() && baggage.HasAny(dropOff.Color))
            return true;
        foreach (var client in _clients)
            if (client.Exists() && !client.Triggered && client.Color == dropOff.Color)
                return true;
        return false;
    }

    private static Vector2 Flat(Component thing) => LevelMap.Flat(thing.Transform.Position);
}
