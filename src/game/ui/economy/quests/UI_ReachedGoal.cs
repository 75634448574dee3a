using System.Globalization;
using Velmora.Platform;

namespace Velmora;

/// <summary>
/// The chest goal's bar: the chests opened of those the goal asks for. It stays hidden until a worker first
/// breaks into a chest, and from then on shows in every run.
/// </summary>
public sealed class UI_ReachedGoal : MonoService
{
    /// <summary>The bar's root.</summary>
    [Authored]
    private SceneObject? _visuals;

    /// <summary>Played whenever the goal's count changes; optional.</summary>
    [Authored]
    private InvokableAnimation? _invokableAnimation;

    /// <summary>The count and the requirement.</summary>
    [Authored]
    private Text? _text;

    /// <summary>The bar's fill.</summary>
    [Authored]
    private Image? _image;

    private ReachedGoal? _reachedGoal;
    private IBoolPersistence? _persistence;

    public bool Showing { get; set; }

    protected override void Initialization()
    {
        _reachedGoal = MonoServices.Get<ReachedGoal>();
        _persistence = new PreferencesBoolPersistence("UI_ReachedGoal_Data", false);
        Load();
    }

    protected override void BecameEnabled()
    {
        if (_reachedGoal is not null)
        {
            Set(_reachedGoal);
            _reachedGoal.OnCurrentUpdated += Set;
        }
        LookUpAndEnable();
    }

    protected override void BecameDisabled()
    {
        if (_reachedGoal is not null)
            _reachedGoal.OnCurrentUpdated -= Set;
    }

    protected override void LateFrame() => LookUpAndEnable();

    public void Show()
    {
        if (Showing)
            return;
        Showing = true;
        _persistence?.Save(true);
        LookUpAndEnable();
    }

    public void Set(ReachedGoal reachedGoal)
    {
        if (_invokableAnimation.Exists())
            _invokableAnimation!.Begin();
        if (_text.Exists())
            _text!.Value =
                reachedGoal.Current.ToString(CultureInfo.InvariantCulture)
                + "/"
                + reachedGoal.Requirement.ToString(CultureInfo.InvariantCulture);
        if (_image.Exists())
            _image!.FillAmount = reachedGoal.Percentage;
    }

    public void LookUpAndEnable()
    {
        if (_visuals.Exists() && _visuals!.ActiveSelf != Showing)
            _visuals.SetActive(Showing);
    }

    public void Load() => Showing = _persistence?.Load() ?? false;
}
