using Velmora.Platform;

namespace Velmora;

/// <summary>
/// The floor's crystal bar: it fills with the share of crystal walls harvested, and its key shows once the
/// bar is full.
/// </summary>
public sealed class UI_Harvested : Component
{
    /// <summary>The bar; its fill is the harvested share.</summary>
    [Authored]
    private Image? _image;

    /// <summary>Where the key marker starts.</summary>
    [Authored]
    private Transform? _starting;

    /// <summary>Where the key marker stands.</summary>
    [Authored]
    private Transform? _ending;

    /// <summary>The key marker.</summary>
    [Authored]
    private SceneObject? _rootKey;

    /// <summary>The key, shown while the bar is full.</summary>
    [Authored]
    private SceneObject? _key;

    private HarvestedCrystals? _harvested;

    protected override void Awakened() => _harvested = MonoServices.Get<HarvestedCrystals>();

    protected override void BecameEnabled()
    {
        if (_harvested is not null)
            _harvested.OnUpdated += UpdateVisualization;
    }

    protected override void BecameDisabled()
    {
        if (_harvested is not null)
            _harvested.OnUpdated -= UpdateVisualization;
    }

    protected override void LateFrame() => UpdateVisualization();

    public void UpdateVisualization()
    {
        if (!_image.Exists())
            return;
        if (_harvested is not null)
            _image!.FillAmount = _harvested.Percentage;
        if (_rootKey.Exists() && _ending.Exists())
            _rootKey!.Transform.Position = _ending!.Position;
        if (_key.Exists())
            _key!.SetActive(_image!.FillAmount >= 1f);
    }
}
