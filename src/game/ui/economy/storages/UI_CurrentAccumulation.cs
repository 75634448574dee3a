using System.Globalization;
using Velmora.Platform;

namespace Velmora;

/// <summary>
/// One pooled row of a live accumulation: its amount against its cap (3/10), or for a resource collected by
/// itself its yield per interval (5/2.5s), with a gain pop-up at each step.
/// </summary>
public sealed class UI_CurrentAccumulation : Poolable
{
    [Authored]
    private Text? _text;

    /// <summary>Shows the resource's icon.</summary>
    [Authored]
    private Image? _icon;

    /// <summary>Filled with the share of the cap reached, when <see cref="_shouldFill"/> is set.</summary>
    [Authored]
    private Image? _fillImage;

    [Authored]
    private bool _shouldFill;

    /// <summary>The pop-up shown at each step of a resource claimed by hand.</summary>
    [Authored]
    private UI_ResourceGain? _gain;

    /// <summary>The parent of the gain pop-ups.</summary>
    [Authored]
    private RectTransform? _holder;

    private CurrentAccumulation? _accumulation;
    private float _every;

    public void Initialize(float every, CurrentAccumulation settings)
    {
        if (_accumulation is not null)
        {
            _accumulation.OnUpdated -= UpdateGainText;
            _accumulation.OnClaimed -= UpdateText;
        }
        _every = every;
        _accumulation = settings;
        _accumulation.OnUpdated += UpdateGainText;
        _accumulation.OnClaimed += UpdateText;
        UpdateGainText();
        if (_icon.Exists())
            _icon!.Sprite = settings.Settings.Resource?.Sprite;
    }

    public void UpdateGainText()
    {
        if (_accumulation is not null && !_accumulation.Settings.AutoCollect && _gain.Exists())
        {
            var parent = _holder.Exists() ? _holder! : (RectTransform)Transform;
            var gain = _gain!.Get<UI_ResourceGain>(parent, true, true);
            gain.Reset();
            gain.Set(_accumulation.PreviousAdded, new TransformAnimationStructSettings());
            // Each pop-up goes back to its pool, or every step would leave one more on the row.
            gain.WaitAndReturn();
        }
        UpdateText();
    }

    public void UpdateText()
    {
        if (_accumulation is null)
            return;
        var settings = _accumulation.Settings;
        Write(settings.AutoCollect ? Yield(settings.Amount, _every) : Amount(_accumulation));
        if (_shouldFill && _fillImage.Exists())
            _fillImage!.FillAmount = Maths.InverseLerp(0f, settings.Max, _accumulation.Current);
    }

    /// <summary>Stretches the row over the area of its anchors.</summary>
    public void Reset() => Transform.StretchOverAnchors();

    protected override void LateFrame()
    {
        if (_accumulation is not null)
            Write(Amount(_accumulation));
    }

    /// <summary>A resource's yield per interval, as 5/2.5s.</summary>
    public static string Yield(int amount, float every) =>
        amount.ToString(CultureInfo.InvariantCulture) + "/" + every.ToString(CultureInfo.InvariantCulture) + "s";

    private static string Amount(CurrentAccumulation accumulation) =>
        string.Create(CultureInfo.InvariantCulture, $"{accumulation.Current}/{accumulation.Settings.Max}");

    private void Write(string text)
    {
        if (_text.Exists())
            _text!.Value = text;
    }
}
