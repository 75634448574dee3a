using System.Numerics;
using Velmora.Platform;

namespace Velmora.Tools;

/// <summary>
/// The order of a passenger level's errands that drives least: a passenger whenever a seat is free and one
/// waits, otherwise a drop-off of a colour on board, searched depth first over straight distances with the
/// nearest choices tried first and a bound on the work.
/// </summary>
internal sealed class Tour
{
    /// <summary>Choices tried at each step, nearest first.</summary>
    private const int Branching = 3;

    /// <summary>Steps searched before the best order so far is taken.</summary>
    private const int Budget = 20_000;

    private const int Colours = 8;

    private readonly List<(Component Thing, Vector2 At, int Colour)> _waiting = [];
    private readonly List<(Component Thing, Vector2 At, int Colour)> _dropOffs = [];
    private Func<Component, Vector2, float> _way = (thing, from) => 0f;
    private float _best;
    private Component? _first;
    private int _steps;

    /// <summary>
    /// The errand to run first: one of <paramref name="waiting"/> or <paramref name="dropOffs"/>, given the
    /// passengers of each colour on board (<paramref name="carried"/>, by colour number) and the free seats.
    /// </summary>
    public Component? First(
        Vector2 position,
        IEnumerable<BaggageClient> waiting,
        IEnumerable<ClientDropoff> dropOffs,
        int[] carried,
        int free,
        Func<Component, Vector2, float> way
    )
    {
        _way = way;
        _waiting.Clear();
        foreach (var client in waiting)
            _waiting.Add((client, LevelMap.Flat(client.Transform.Position), (int)client.Color % Colours));
        _dropOffs.Clear();
        foreach (var dropOff in dropOffs)
            _dropOffs.Add((dropOff, LevelMap.Flat(dropOff.Transform.Position), (int)dropOff.Color % Colours));
        if (_waiting.Count > 63)
            return null;
        _best = float.MaxValue;
        _first = null;
        _steps = 0;
        Search(position, (1UL << _waiting.Count) - 1, (int[])carried.Clone(), free, 0f, null);
        return _first;
    }

    private void Search(Vector2 at, ulong left, int[] carried, int free, float cost, Component? first)
    {
        if (cost >= _best || ++_steps > Budget)
            return;
        var onBoard = false;
        foreach (var count in carried)
            onBoard |= count > 0;
        if (left == 0 && !onBoard)
        {
            _best = cost;
            _first = first;
            return;
        }
        Span<int> choices = stackalloc int[Branching];
        if (free > 0 && left != 0)
        {
            var found = Nearest(at, left, choices);
            for (var c = 0; c < found; c++)
            {
                var (thing, to, colour) = _waiting[choices[c]];
                carried[colour]++;
                Search(to, left & ~(1UL << choices[c]), carried, free - 1, cost + _way(thing, at), first ?? thing);
                carried[colour]--;
            }
            return;
        }
        var delivered = false;
        for (var colour = 0; colour < Colours; colour++)
        {
            if (carried[colour] == 0 || NearestDropOff(at, colour) is not { } dropOff)
                continue;
            delivered = true;
            var count = carried[colour];
            carried[colour] = 0;
            var (thing, to, _) = _dropOffs[dropOff];
            Search(to, left, carried, free + count, cost + _way(thing, at), first ?? thing);
            carried[colour] = count;
        }
        // Passengers whose colour has no drop-off end the search where they are.
        if (!delivered && cost < _best)
        {
            _best = cost;
            _first = first;
        }
    }

    /// <summary>The nearest waiting passengers still left, up to the branching, nearest first.</summary>
    private int Nearest(Vector2 at, ulong left, Span<int> choices)
    {
        var found = 0;
        Span<float> distances = stackalloc float[Branching];
        for (var i = 0; i < _waiting.Count; i++)
        {
            if ((left & (1UL << i)) == 0)
                continue;
            var d = _way(_waiting[i].Thing, at);
            var slot = found < Branching ? found++ : Branching;
            while (slot > 0 && distances[slot - 1] > d)
            {
                if (slot < Branching)
                {
                    distances[slot] = distances[slot - 1];
                    choices[slot] = choices[slot - 1];
                }
                slot--;
            }
            if (slot < Branching)
            {
                distances[slot] = d;
                choices[slot] = i;
            }
        }
        return found;
    }

    private int? NearestDropOff(Vector2 at, int colour)
    {
        int? best = null;
        var bestDistance = float.MaxValue;
        for (var i = 0; i < _dropOffs.Count; i++)
        {
            if (_dropOffs[i].Colour != colour)
                continue;
            var d = _way(_dropOffs[i].Thing, at);
            if (d < bestDistance)
            {
                bestDistance = d;
                best = i;
            }
        }
        return best;
    }
}
