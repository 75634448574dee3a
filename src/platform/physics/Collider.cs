namespace Velmora.Platform;

/// <summary>A shape that touches others: solid, or a trigger that only reports overlaps.</summary>
public abstract class Collider : Component
{
    [Authored]
    private bool _isTrigger;

    public bool IsTrigger
    {
        get => _isTrigger;
        set => _isTrigger = value;
    }
}
