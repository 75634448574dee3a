using Velmora.Platform;

namespace Velmora;

/// <summary>How a group of resources accumulates: the interval of one step and one row per resource.</summary>
public sealed class AccumulationSettings : Asset
{
    /// <summary>The authored interval of one accumulation step, seconds.</summary>
    [Authored]
    private float _rate;

    /// <summary>One row per accumulated resource.</summary>
    [Authored]
    private AccumulationResourceSettings[] _settings = [];

    /// <summary>The interval in use, seconds: the authored one until a counter loads or shortens its own.</summary>
    public float Rate;

    public AccumulationResourceSettings[] ResourceSettings => _settings;

    public void SetRate() => Rate = _rate;
}
