using System.Globalization;
using Velmora.Platform;

namespace Velmora;

/// <summary>
/// A button that offers a short series of rewarded ads, each paying a fixed amount of one resource. Once the
/// series is used up it counts down, and then the series starts again from its first offer.
/// </summary>
public sealed class UI_ButtonAdOfferTimer : Component
{
    public const string Placement = "Upgrades_Building_Resource_Offer";

    [Authored]
    private UI_Button? _button;

    /// <summary>The offer's content, shown while offers remain.</summary>
    [Authored]
    private SceneObject? _adVisuals;

    /// <summary>The countdown's content, shown while the series is used up.</summary>
    [Authored]
    private SceneObject? _timerVisuals;

    /// <summary>The next reward.</summary>
    [Authored]
    private Text? _costText;

    /// <summary>The countdown, in whole seconds.</summary>
    [Authored]
    private Text? _timerText;

    /// <summary>The rewarded resource.</summary>
    [Authored]
    private ResourceType? _getType;

    /// <summary>The countdown's length, seconds.</summary>
    [Authored]
    private float _duration = 120f;

    /// <summary>The reward of each offer of a series, in order.</summary>
    [Authored]
    private int[] _amounts = [];

    private int _index;
    private float _timer;
    private MediatedAds? _mediatedAds;
    private PlayerResources? _playerResources;
    private AdResponses? _response;

    protected override void Awakened()
    {
        _timer = _duration;
        _mediatedAds = MonoServices.Get<MediatedAds>();
        _playerResources = MonoServices.Get<PlayerResources>();
        _response = new AdResponses(Placement, Claim, AdType.RewardedVideo);
    }

    protected override void BecameEnabled()
    {
        if (_button.Exists())
            _button!.OnPressed += Check;
        if (Offering && _adVisuals.Exists() && _adVisuals!.ActiveSelf)
            _response?.Show();
    }

    protected override void BecameDisabled()
    {
        if (_button.Exists())
            _button!.OnPressed -= Check;
    }

    private bool Offering => _index < _amounts.Length;

    protected override void Frame()
    {
        UpdateVisualization();
        if (!Offering)
        {
            _timer -= GameTime.Delta;
            if (_timer <= 0f)
            {
                _index = 0;
                _timer = _duration;
            }
        }
        if (Offering && _costText.Exists())
            _costText!.Value = "+" + _amounts[_index].ToString(CultureInfo.InvariantCulture);
        if (_timerText.Exists())
            _timerText!.Value = Maths.RoundToInt(_timer).ToString(CultureInfo.InvariantCulture) + "s";
    }

    /// <summary>Offers the next ad; once the series is used up a press does nothing.</summary>
    public void Check()
    {
        if (!Offering || _response is null)
            return;
        _response.Clicked();
        _mediatedAds?.Rewarded?.Show(_response);
    }

    /// <summary>Pays the watched offer and moves on to the next.</summary>
    public void Claim()
    {
        if (Offering)
            _playerResources?.Resources.Get(_getType)?.Add(_amounts[_index]);
        _index++;
        UpdateVisualization();
    }

    public void UpdateVisualization()
    {
        if (Offering)
        {
            SetActive(_timerVisuals, false);
            if (_adVisuals.Exists() && !_adVisuals!.ActiveSelf)
            {
                if (SceneObject.ActiveInHierarchy)
                    _response?.Show();
                _adVisuals.SetActive(true);
            }
        }
        else
        {
            SetActive(_timerVisuals, true);
            SetActive(_adVisuals, false);
        }
    }

    private static void SetActive(SceneObject? target, bool active)
    {
        if (target.Exists())
            target!.SetActive(active);
    }
}
