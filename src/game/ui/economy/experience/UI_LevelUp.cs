using System.Globalization;
using Velmora.Platform;

namespace Velmora;

/// <summary>The level-up burst: the new level with a particle burst, hidden again a while after it is told to.</summary>
public sealed class UI_LevelUp : Component
{
    /// <summary>Scaled seconds from <see cref="WaitAndDisable"/> until the burst hides.</summary>
    private const float ShownFor = 2.4f;

    /// <summary>The new level.</summary>
    [Authored]
    private Text? _text;

    /// <summary>What shows during the burst.</summary>
    [Authored]
    private SceneObject? _visuals;

    [Authored]
    private ParticleSystem? _particles;

    /// <summary>The hide timer; it must sit on an object that stays active.</summary>
    [Authored]
    private WaitTime? _wait;

    private PercentageAnimation? _percentage;
    private Experience? _experience;

    protected override void Awakened() => _percentage = new PercentageAnimation(this);

    protected override void BecameEnabled() => Disable();

    protected override void BecameDisabled()
    {
        _wait?.Stop();
        _percentage?.Stop();
    }

    protected override void Destroying()
    {
        if (_experience is not null)
            _experience.OnLevelUpdated -= Animate;
    }

    public void Initialize(Experience experience)
    {
        _experience = experience;
        experience.OnLevelUpdated += Animate;
    }

    public void Animate(int level)
    {
        _particles?.Play();
        _visuals?.SetActive(true);
        if (_text.Exists())
            _text.Value = level.ToString(CultureInfo.InvariantCulture);
    }

    public void WaitAndDisable()
    {
        if (_wait.Exists())
            _wait.Begin(ShownFor, Disable);
        else
            Disable();
    }

    public void Disable() => _visuals?.SetActive(false);
}
