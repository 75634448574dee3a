using Velmora.Platform;

namespace Velmora;

/// <summary>
/// What the world panels share: content beside a world object that shows while the player is inside its zone,
/// and an optional button. The zone and button handlers are attached while the panel is enabled.
/// </summary>
public abstract class UI_WorldPanel : Component
{
    /// <summary>The panel's content.</summary>
    [Authored]
    private SceneObject? _visuals;

    /// <summary>The zone the player walks into.</summary>
    [Authored]
    private PlayerDetection? _detection;

    protected SceneObject? Visuals => _visuals;

    protected PlayerDetection? Detection => _detection;

    /// <summary>The button whose press <see cref="Pressed"/> handles; none by default.</summary>
    protected virtual UI_Button? Button => null;

    /// <summary>Whether enabling shows the panel when the zone holds the player; otherwise it starts hidden.</summary>
    protected virtual bool StartsAsZoneSays => true;

    protected abstract void Entered();

    protected abstract void Left();

    /// <summary>Does nothing by default.</summary>
    protected virtual void Pressed() { }

    protected override void BecameEnabled()
    {
        if (_detection.Exists())
        {
            _detection!.OnEntered += Entered;
            _detection.OnClosed += Left;
        }
        if (Button.Exists())
            Button!.OnPressed += Pressed;
        if (StartsAsZoneSays && _detection.Exists() && _detection!.Player.Exists())
            Entered();
        else
            Left();
    }

    protected override void BecameDisabled()
    {
        if (_detection.Exists())
        {
            _detection!.OnEntered -= Entered;
            _detection.OnClosed -= Left;
        }
        if (Button.Exists())
            Button!.OnPressed -= Pressed;
    }

    protected void SetVisuals(bool active)
    {
        if (_visuals.Exists())
            _visuals!.SetActive(active);
    }
}
