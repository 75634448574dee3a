namespace Velmora.Platform;

/// <summary>Keeps at most one of its toggles on; unless switching off is allowed, exactly one once one is on.</summary>
public sealed class ToggleGroup : Component
{
    [Authored]
    private bool _allowSwitchOff;

    private readonly List<Toggle> _toggles = [];

    public bool AllowSwitchOff
    {
        get => _allowSwitchOff;
        set => _allowSwitchOff = value;
    }

    internal void Add(Toggle toggle)
    {
        if (!_toggles.Contains(toggle))
            _toggles.Add(toggle);
    }

    internal void Remove(Toggle toggle) => _toggles.Remove(toggle);

    /// <summary>Switches the others off when one comes on.</summary>
    internal void TurnedOn(Toggle toggle)
    {
        foreach (var other in _toggles.ToArray())
        {
            if (other != toggle && other.IsOn)
                other.IsOn = false;
        }
    }
}
