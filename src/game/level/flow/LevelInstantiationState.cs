using System.Numerics;
using Velmora.Platform;

namespace Velmora;

/// <summary>Replaces the live level with a fresh copy of the level list's current template.</summary>
public sealed class LevelInstantiationState(Action onInstantiated) : State
{
    private readonly Levels? _levels = MonoServices.Get<Levels>();
    private readonly Action _onInstantiated = onInstantiated;

    /// <summary>The live level.</summary>
    public Level? Instantiated { get; set; }

    public override void Begin(bool starting)
    {
        if (Instantiated.Exists())
        {
            Instantiated.SelfDestruct();
            ContentLibrary.Current.ReleaseUnused();
        }
        Instantiated = null;
        var template = LoadTemplate();
        if (template is null)
            return;
        var level = Component.Instantiate(template);
        level.Transform.Position = Vector3.Zero;
        Instantiated = level;
        _onInstantiated();
    }

    // The game cannot go on without its level: a missing or broken one ends the run with the content's problems.
    private Level? LoadTemplate()
    {
        if (!_levels.Exists() || _levels.Stages.Length == 0)
        {
            Log.Warning("There is no level to build: the level list is empty.");
            return null;
        }
        try
        {
            return ContentLibrary.Current.Load<Level>(_levels.Level);
        }
        catch (ContentException problem)
        {
            Scene.Current?.Fail(problem);
            return null;
        }
    }
}
