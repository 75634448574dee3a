using Velmora.Platform;

namespace Velmora;

/// <summary>
/// The experience bar: its fill follows the player's progress within the level, it pulses while nearly full, and
/// its image is where experience particles fly.
/// </summary>
public sealed class UI_Experience : MonoService
{
    /// <summary>The fill from which the bar pulses.</summary>
    private const float PulseFrom = 0.8f;

    /// <summary>The pulse played while the bar is nearly full.</summary>
    [Authored]
    private Animations? _animations;

    /// <summary>The bar's resting colour.</summary>
    [Authored]
    private Color _color = Color.White;

    /// <summary>The bar's fill, 0 to 1.</summary>
    [Authored]
    private Image? _image;

    private SpawnedPlayer? _spawnedPlayer;
    private Experience? _experience;

    public Image? Target => _image;

    protected override void Initialization() => _spawnedPlayer = MonoServices.Get<SpawnedPlayer>();

    /// <summary>Shows this model's progress from now on.</summary>
    public void Initialize(Experience experience)
    {
        if (_experience is not null)
            _experience.OnUpdated -= UpdateFill;
        _experience = experience;
        experience.OnUpdated += UpdateFill;
        UpdateFill(experience);
    }

    protected override void Destroying()
    {
        if (_experience is not null)
            _experience.OnUpdated -= UpdateFill;
    }

    private void UpdateFill(Experience experience)
    {
        if (_image.Exists())
            _image.FillAmount = experience.GetPercentage();
    }

    protected override void LateFrame()
    {
        if (!_spawnedPlayer.Exists() || !_spawnedPlayer.Player.Exists() || !_image.Exists())
            return;
        if (_image.FillAmount >= PulseFrom)
        {
            // The pulse is started again whenever it ends, for as long as the bar stays nearly full.
            if (_animations.Exists() && !_animations.Playing)
                _animations.Play();
            return;
        }
        _image.Color = _color;
        if (_animations.Exists() && _animations.Playing)
            _animations.Stop();
    }
}
