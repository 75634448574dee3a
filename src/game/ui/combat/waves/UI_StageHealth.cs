/*
 * Prints a health source's current value as text and plays an animation with it. SetHealth
 * supplies the source and subscribes to its update event, and each event then runs
 * UpdateVisualization. That subscription outlasts disabling: it ends when another source is set or
 * the component is destroyed.
 */
using System.Globalization;
using Velmora.Platform;

namespace Velmora;

/// <summary>The health of the defended stage as a number, which pulses on every change.</summary>
public sealed class UI_StageHealth : Component
{
    [Authored]
    private Text? _text;

    /// <summary>The pulse played on each change.</summary>
    [Authored]
    private Animations? _animations;

    private DungeonBuilder? _builder;
    private IHealth? _health;

    protected override void Awakened() => _builder = MonoServices.Get<DungeonBuilder>();

    protected override void BecameEnabled()
    {
        if (_builder.Exists())
            _builder!.OnStageInstantiated += GetHealth;
    }

    protected override void BecameDisabled()
    {
        if (_builder.Exists())
            _builder!.OnStageInstantiated -= GetHealth;
    }

    public void SetHealth(IHealth? health)
    {
        // Leaving the old source first keeps it from writing over the new one's number, and
        // setting the same source twice still leaves one subscription.
        if (_health is not null)
            _health.OnCurrentHealthUpdated -= UpdateVisualization;
        _health = health;
        if (_health is not null)
            _health.OnCurrentHealthUpdated += UpdateVisualization;
        UpdateVisualization(_health);
    }

    public void UpdateVisualization(IHealth? health)
    {
        // With no source the text reads 100 and the pulse is skipped.
        if (health is null)
        {
            if (_text.Exists())
                _text!.Value = "100";
            return;
        }
        if (_text.Exists())
            _text!.Value = health.Current.ToString(CultureInfo.InvariantCulture);
        if (_animations.Exists())
            _animations!.Play();
    }

    /// <summary>Does nothing.</summary>
    public void GetHealth() { }

    protected override void Destroying()
    {
        if (_health is not null)
            _health.OnCurrentHealthUpdated -= UpdateVisualization;
    }
}
