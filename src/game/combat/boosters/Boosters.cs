using System.Collections;
using Velmora.Platform;

namespace Velmora;

/// <summary>
/// The booster offers: once switched on, it waits, has the booster window offer one booster at random, and
/// makes a taken booster the only active one for its duration. Other components ask it what is active.
/// </summary>
public sealed class Boosters : MonoService
{
    /// <summary>The boosters that may be offered.</summary>
    [Authored]
    private Booster[] _boosters = [];

    /// <summary>Seconds before each offer.</summary>
    [Authored]
    private float _delay;

    private readonly List<Booster> _current = [];
    private IBoolPersistence? _persistence;
    private bool _enabled;
    private Routine? _offer;
    private Routine? _duration;

    protected override void Initialization()
    {
        _persistence = new PreferencesBoolPersistence("Boosters_Enabled_Once", false);
        _enabled = _persistence.Load();
    }

    protected override void Started()
    {
        if (_enabled)
            Restart();
    }

    /// <summary>Switches the offers on for good and starts the first wait.</summary>
    public void Begin()
    {
        _enabled = true;
        Restart();
        Save();
    }

    /// <summary>Starts the wait for the next offer again.</summary>
    public void Restart()
    {
        StopRoutine(_offer);
        _offer = StartRoutine(Co_Boosters());
    }

    private IEnumerator Co_Boosters()
    {
        yield return new WaitSeconds(_delay);
        TryShow();
    }

    /// <summary>Offers one booster, unless an offer already shows; then nothing waits until something restarts the cycle.</summary>
    public void TryShow()
    {
        var window = MonoServices.Get<UI_Boosters>();
        if (!window.Exists() || window.IsAnythingEnabled() || _boosters.Length == 0)
            return;
        window.ShowButton(_boosters.Random(), Assign, this);
    }

    /// <summary>Makes the booster the only active one and starts its duration.</summary>
    public void Assign(Booster booster) => AssignAll([booster]);

    /// <summary>Makes exactly these the active boosters, for the duration of the first.</summary>
    public void AssignAll(IReadOnlyList<Booster> boosters)
    {
        _current.Clear();
        _current.AddRange(boosters);
        StopDurationCo();
        _duration = StartRoutine(Co_Duration());
    }

    private IEnumerator Co_Duration()
    {
        // An empty set lasts a frame, then the offers go on.
        yield return new WaitSeconds(_current.Count > 0 ? _current[0].Duration : 0f);
        _current.Clear();
        Restart();
    }

    public bool AnyAvailable() => _current.Count > 0;

    /// <summary>Whether a booster of exactly kind T is active; derived kinds do not count.</summary>
    public bool Available<T>()
        where T : Booster => _current.Exists(booster => booster.GetType() == typeof(T));

    /// <summary>The first active booster of exactly kind T, or none.</summary>
    public T? Get<T>()
        where T : Booster => (T?)_current.Find(booster => booster.GetType() == typeof(T));

    /// <summary>Ends both waits and closes the booster window.</summary>
    public void StopAll()
    {
        StopRoutine(_offer);
        StopDurationCo();
        MonoServices.Get<UI_Boosters>()?.Close();
    }

    public void StopDurationCo() => StopRoutine(_duration);

    public void Save() => _persistence?.Save(_enabled);
}
