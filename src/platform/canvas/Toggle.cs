namespace Velmora.Platform;

/// <summary>
/// A switch that a click turns on or off. Its checkmark graphic shows while it is on; in a group, turning
/// one on turns the others off.
/// </summary>
public sealed class Toggle : Component, IPointerClickReceiver
{
    [Authored]
    private bool _isOn = true;

    /// <summary>The graphic shown while the toggle is on.</summary>
    [Authored]
    private Graphic? _checkmark;

    [Authored]
    private ToggleGroup? _group;

    /// <summary>Whether clicks switch it; off leaves it as it is.</summary>
    [Authored]
    private bool _interactable = true;

    /// <summary>The calls bound to a change of state; those written with passValue get the new state.</summary>
    [Authored]
    private Callbacks? _onValueChanged;

    /// <summary>Raised with the new value whenever it changes, unless changed without notice.</summary>
    public event Action<bool>? OnValueChanged;

    public bool IsOn
    {
        get => _isOn;
        set => Set(value, notify: true);
    }

    public Graphic? Checkmark
    {
        get => _checkmark;
        set
        {
            _checkmark = value;
            ShowCheckmark();
        }
    }

    public ToggleGroup? Group
    {
        get => _group;
        set
        {
            if (_group == value)
                return;
            _group?.Remove(this);
            _group = value;
            if (IsActiveAndEnabled)
                _group?.Add(this);
            if (_isOn)
                _group?.TurnedOn(this);
        }
    }

    /// <summary>Sets the value without raising <see cref="OnValueChanged"/> (when loading a saved one, say).</summary>
    public void SetWithoutNotify(bool value) => Set(value, notify: false);

    public void PointerClicked(PointerEvent pointer)
    {
        if (!_interactable)
            return;
        // In a group that must keep one on, clicking the one that is on leaves it on.
        if (_isOn && _group.Exists() && !_group.AllowSwitchOff)
            return;
        IsOn = !_isOn;
    }

    protected internal override void BecameEnabled()
    {
        _group?.Add(this);
        ShowCheckmark();
    }

    protected internal override void BecameDisabled() => _group?.Remove(this);

    private void Set(bool value, bool notify)
    {
        if (_isOn == value)
            return;
        _isOn = value;
        ShowCheckmark();
        if (value && _group.Exists())
            _group.TurnedOn(this);
        if (!notify)
            return;
        OnValueChanged?.Invoke(value);
        _onValueChanged?.Invoke(value);
    }

    private void ShowCheckmark()
    {
        if (_checkmark.Exists())
            _checkmark.Enabled = _isOn;
    }
}
