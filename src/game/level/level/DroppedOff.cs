namespace Velmora;

/// <summary>The passenger counter of one colour in a level: how many there are and how many were delivered.</summary>
public sealed class DroppedOff(BaggageColor color, int current, int total)
{
    private readonly BaggageColor _color = color;
    private int _current = current;
    private int _total = total;

    public BaggageColor Color => _color;

    public int Current => _current;

    public int Total => _total;

    /// <summary>Every passenger of the colour was delivered; a colour without passengers is complete from the start.</summary>
    public bool AllFound => _current >= _total;

    public void TryAdd(BaggageClient client)
    {
        if (client.Color == _color)
            _total++;
    }

    public void TryAddCurrent(BaggageClient client)
    {
        if (client.Color == _color)
            _current++;
    }

    public void AddTotal(int increase) => _total += increase;

    public void AddCurrent(int increase) => _current += increase;
}
