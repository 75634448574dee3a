using Velmora.Platform;

namespace Velmora;

/// <summary>
/// What the two wrappers of a real ad unit share: loading, retrying a failed load after 2, 4, 8, 16, 32
/// and then 64 s, and following the unit's shows and hides. An empty unit id leaves the wrapper idle.
/// </summary>
public abstract class MediatedAdUnit : IDisposable
{
    private readonly AdFormat _format;
    private readonly Component? _behaviour;
    private readonly WaitAndExecute? _retry;
    private int _retries;

    protected MediatedAdUnit(Component behaviour, AdFormat format)
    {
        _format = format;
        Unproceed = string.IsNullOrEmpty(UnitID);
        if (Unproceed)
            return;
        _behaviour = behaviour;
        _retry = new WaitAndExecute(behaviour);
        var ads = Devices.Ads;
        ads.AdLoaded += Loaded;
        ads.AdLoadFailed += LoadFailed;
        ads.AdDisplayed += Displayed;
        ads.AdDisplayFailed += DisplayFailed;
        ads.AdClicked += Clicked;
        ads.AdHidden += Hidden;
        Load();
    }

    /// <summary>The ad unit of the service; a setting of the build, empty here.</summary>
    public string UnitID { get; } = "";

    public bool Showing { get; private set; }

    /// <summary>True when there is no unit to load, so the wrapper does nothing.</summary>
    public bool Unproceed { get; }

    public event Action? OnShowed;

    public event Action? OnHidden;

    protected AdFormat Format => _format;

    protected bool IsReady => Devices.Ads.IsAdReady(_format, UnitID);

    protected void Load() => Devices.Ads.LoadAd(_format, UnitID);

    private bool Mine(AdInfo info) => info.Format == _format && info.AdUnitId == UnitID;

    private void Loaded(AdInfo info)
    {
        if (Mine(info))
            _retries = 0;
    }

    private void LoadFailed(string unit, AdError error)
    {
        if (unit != UnitID)
            return;
        _retries++;
        _retry?.Begin(RetryDelay(_retries), Load);
    }

    private void Displayed(AdInfo info)
    {
        if (!Mine(info))
            return;
        Showing = true;
        OnShowed?.Invoke();
    }

    private void DisplayFailed(AdInfo info, AdError error)
    {
        if (Mine(info))
            Load();
    }

    /// <summary>A click changes nothing.</summary>
    private void Clicked(AdInfo info) { }

    private void Hidden(AdInfo info)
    {
        if (!Mine(info))
            return;
        Showing = false;
        Load();
        OnHidden?.Invoke();
    }

    public virtual void Dispose()
    {
        if (Unproceed)
            return;
        var ads = Devices.Ads;
        ads.AdLoaded -= Loaded;
        ads.AdLoadFailed -= LoadFailed;
        ads.AdDisplayed -= Displayed;
        ads.AdDisplayFailed -= DisplayFailed;
        ads.AdClicked -= Clicked;
        ads.AdHidden -= Hidden;
    }

    /// <summary>The delay before the next load after <paramref name="failures"/> failures in a row, in seconds.</summary>
    public static float RetryDelay(int failures) => MathF.Pow(2f, Math.Min(6, failures));
}
