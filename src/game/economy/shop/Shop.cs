using System.Collections;
using Velmora.Platform;

namespace Velmora;

/// <summary>
/// A zone where the player buys weapons. While the player stands in it, it offers the first locked sword and
/// the first locked bow of its list; a paid offer builds for its time behind a progress display, then unlocks
/// and equips the weapon and the next offers appear. When the level ends, a running build completes at once;
/// a shop switched off for a while takes its build up again where it stood.
/// </summary>
public sealed class Shop : Component
{
    /// <summary>The offer panel.</summary>
    [Authored]
    private SceneObject? _ui_visuals;

    /// <summary>Where the option rows are created.</summary>
    [Authored]
    private RectTransform? _holder;

    /// <summary>The shop's zone.</summary>
    [Authored]
    private PlayerDetection? _detection;

    /// <summary>The build progress display.</summary>
    [Authored]
    private SceneObject? _progressObject;

    /// <summary>The fill that runs from 0 to 1 over the build.</summary>
    [Authored]
    private Image? _progressFill;

    /// <summary>Shows the weapon being built.</summary>
    [Authored]
    private Image? _progressIcon;

    /// <summary>The offers, in the order they are made.</summary>
    [Authored]
    private AttackTypePurchaseSettings[] _settings = [];

    private readonly List<UI_AttackOption> _options = [];

    /// <summary>A tower the shop could hand out; nothing uses it.</summary>
    public MonoTower? Instantiated { get; set; }

    private UniqueID? _uniqueID;
    private Routine? _routine;
    private Action? _onCompleted;
    private bool _progressing;
    private AttackTypePurchaseSettings? _building;

    // Seconds of the running build done so far.
    private float _elapsed;

    public IReadOnlyList<UI_AttackOption> Options => _options;

    public bool Progressing => _progressing;

    protected override void Awakened()
    {
        _uniqueID = GetComponent<UniqueID>();
        if (_ui_visuals.Exists())
            _ui_visuals.SetActive(false);
    }

    protected override void BecameEnabled()
    {
        if (_detection.Exists())
        {
            if (_detection.Player.Exists())
                Show();
            _detection.OnEntered += Show;
            _detection.OnClosed += Hide;
        }
        UI_Death.OnDefeated += StopAndGain;
        UI_Victory.OnOpened += StopAndGain;
        // Switching the object off ended the build's routine; the build itself is paid for and goes on.
        if (_progressing && _building is not null && _routine is not { IsRunning: true })
            _routine = StartRoutine(Co_Progress(_building, _onCompleted));
    }

    protected override void BecameDisabled()
    {
        if (_detection.Exists())
        {
            _detection.OnEntered -= Show;
            _detection.OnClosed -= Hide;
        }
        UI_Death.OnDefeated -= StopAndGain;
        UI_Victory.OnOpened -= StopAndGain;
    }

    /// <summary>The build is paid for: a shop that goes with its level still hands the weapon over.</summary>
    protected override void Destroying() => StopAndGain();

    public void Show()
    {
        if (_progressing)
            return;
        if (_ui_visuals.Exists())
            _ui_visuals.SetActive(true);
        Clear();
        Add();
        if (_options.Count == 0)
            Hide();
    }

    public void Hide()
    {
        if (_ui_visuals.Exists())
            _ui_visuals.SetActive(false);
    }

    public void Clear()
    {
        foreach (var option in _options)
        {
            if (option.Exists())
                option.SceneObject.Destroy();
        }
        _options.Clear();
    }

    /// <summary>Offers the first locked sword and the first locked bow of the list, in that list's order.</summary>
    public void Add()
    {
        var weapons = MonoServices.Get<Weapons>();
        var (melee, ranged) = (false, false);
        foreach (var row in _settings)
        {
            if (melee && ranged)
                break;
            if (row.Type is not { } attack)
                continue;
            // An attack the catalogue does not list cannot be bought.
            if (weapons?.GetSpecific(attack) is not { } weapon || weapon.Unlocked)
                continue;
            if (attack.Melee ? melee : ranged)
                continue;
            if (attack.UI_AttackOptionPrefab is not { } template)
                continue;
            var option = Component.Instantiate(template, _holder.Exists() ? _holder : Transform);
            option.Initialize(row, this);
            _options.Add(option);
            if (attack.Melee)
                melee = true;
            else
                ranged = true;
        }
    }

    /// <summary>Runs the timed build of a paid offer; a build already running is replaced and its callback dropped.</summary>
    public void StartBuilding(AttackTypePurchaseSettings settings, Action? onCompleted)
    {
        _onCompleted = onCompleted;
        if (_routine is not null)
        {
            StopRoutine(_routine);
            _routine = null;
        }
        _building = settings.Copy();
        _elapsed = 0f;
        _routine = StartRoutine(Co_Progress(_building, onCompleted));
    }

    /// <summary>Completes a running build at once and clears it, so that it is granted only once.</summary>
    public void StopAndGain()
    {
        if (!_progressing)
            return;
        if (_routine is not null)
        {
            StopRoutine(_routine);
            _routine = null;
        }
        _progressing = false;
        _building = null;
        var completed = _onCompleted;
        _onCompleted = null;
        completed?.Invoke();
        if (_progressObject.Exists())
            _progressObject.SetActive(false);
        Hide();
    }

    private IEnumerator Co_Progress(AttackTypePurchaseSettings settings, Action? onCompleted)
    {
        _progressing = true;
        Hide();
        if (_progressObject.Exists())
            _progressObject.SetActive(true);
        if (_progressIcon.Exists())
            _progressIcon.Sprite = settings.Type?.Icon;
        while (_elapsed < settings.BuildTime)
        {
            _elapsed += GameTime.Delta;
            if (_progressFill.Exists())
                _progressFill.FillAmount = settings.BuildTime > 0f ? Maths.Clamp01(_elapsed / settings.BuildTime) : 0f;
            yield return null;
        }
        _progressing = false;
        _building = null;
        _routine = null;
        _onCompleted = null;
        if (_detection.Exists() && _detection.Player.Exists() && _ui_visuals.Exists())
            _ui_visuals.SetActive(true);
        if (_progressObject.Exists())
            _progressObject.SetActive(false);
        onCompleted?.Invoke();
        Clear();
        Add();
        if (_options.Count == 0)
            Hide();
    }
}
