using Velmora.Platform;

namespace Velmora;

/// <summary>
/// Shows the fuel the truck gains by smashing obstacles as pop-ups at a steady pace; gains close together
/// add up in one pop-up.
/// </summary>
public sealed class UI_ResourceGainGlobalAnimation : Component
{
    [Authored]
    private UI_ResourceGainWithIcon? _gain;

    /// <summary>The launch pace and the merge window, seconds.</summary>
    [Authored]
    private float _every = 0.15f;

    private float _timer;
    private readonly List<GainInfo> _infos = [];

    /// <summary>Sideways offsets of successive pop-ups, world units.</summary>
    private readonly float[] _offsets = [-1f, 0f, 1f];

    private int _index;
    private UI_ResourceGainWithIcon? _previous;

    protected override void BecameEnabled() => Truck.OnGained += Gain;

    protected override void BecameDisabled() => Truck.OnGained -= Gain;

    public void Gain(float amount, Transform target) =>
        _infos.Add(new GainInfo(null, amount, target.Position, Color.White, false));

    public void Launch(GainInfo info)
    {
        if (!_gain.Exists())
            return;
        _previous = _gain.Get<UI_ResourceGainWithIcon>(true);
        _previous.Begin(info.Resource, info.Amount, info.Position, _offsets[_index], Color.White, false);
        _index = (_index + 1) % _offsets.Length;
    }

    protected override void Frame()
    {
        _timer += GameTime.Delta;
        if (_infos.Count == 0)
            return;
        if (_timer >= _every)
        {
            _previous = null;
            _timer = 0f;
        }
        for (var i = _infos.Count - 1; i >= 0; i--)
        {
            var info = _infos[i];
            _infos.RemoveAt(i);
            if (!_previous.Exists())
            {
                _timer = 0f;
                Launch(info);
            }
            else
                _previous.AddAmount(info.Amount, info.Resource, false);
        }
    }
}
