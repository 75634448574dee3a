using Velmora.Platform;

namespace Velmora;

/// <summary>The state of a building under construction: its site is open until paid, then its machine moves on.</summary>
public sealed class ConstructionState : State
{
    private readonly Construction _construction;
    private readonly Type _transition;
    private readonly SceneObject? _constructed;

    public ConstructionState(Construction construction, Type transition, SceneObject? constructed)
    {
        _construction = construction;
        _transition = transition;
        _constructed = constructed;
    }

    public Construction Construction => _construction;

    public override void Begin(bool starting)
    {
        _construction.Begin(Transition);
        SetConstructed(false);
    }

    public override void End()
    {
        _construction.Remove();
        SetConstructed(true);
        var settings = _construction.Settings;
        if (settings.Particle.Exists())
            settings.Particle!.Play();
        if (settings.Audio.Exists())
            settings.Audio!.Play();
    }

    /// <summary>Shows the finished building without payment; working states call it when they begin.</summary>
    public void Construct()
    {
        _construction.Remove();
        SetConstructed(true);
        _construction.ActivateAllSteps(true);
    }

    /// <summary>Opens the site again from nothing paid; working states call it when they end.</summary>
    public void Reset() => _construction.Reset();

    private void Transition()
    {
        RaiseEnd();
        Machine?.Set(_transition);
    }

    private void SetConstructed(bool active)
    {
        if (_constructed.Exists())
            _constructed!.SetActive(active);
    }
}
