using System.Numerics;
using Velmora.Platform;

namespace Velmora;

/// <summary>The look of a harvest as it is broken: its stage for the progress and the hit animation.</summary>
public sealed class HarvestAnimation : Component
{
    /// <summary>The animation played on every hit.</summary>
    [Authored]
    private Animations? _animations;

    /// <summary>The harvest is a tree.</summary>
    [Authored]
    private bool _isTree;

    /// <summary>The harvest is a stone; a worker stands farther from it.</summary>
    [Authored]
    private bool _isStone;

    /// <summary>Whether the stages are switched at all.</summary>
    [Authored]
    private bool _useBreakable;

    /// <summary>The look stages, the intact one first.</summary>
    [Authored]
    private SceneObject?[] _breakables = [];

    /// <summary>Nothing reads it.</summary>
    [Authored]
    private Vector3 _scaleMin;

    /// <summary>Nothing reads it.</summary>
    [Authored]
    private Vector3 _scaleMax;

    /// <summary>Nothing reads it.</summary>
    [Authored]
    private Curve? _rotationCurve;

    /// <summary>Nothing reads it.</summary>
    [Authored]
    private bool _switchedAnimation;

    private IndexBasedGameObjectActivator? _objectActivator;
    private Harvest? _harvest;
    private int _number;
    private int _index;

    public bool IsTree => _isTree;

    public bool IsStone => _isStone;

    public void Initialize(int number, Harvest harvest)
    {
        _harvest = harvest;
        _number = number;
        _index = 0;
        _objectActivator = new IndexBasedGameObjectActivator(_breakables, _useBreakable, Special);
        ShowStage(harvest.Harvestable?.Index ?? 0);
    }

    /// <summary>After a group is taken: the stage for the progress, and the hit animation unless pieces fly off.</summary>
    public void Animate(int index, HarvestType harvestType)
    {
        _index = index;
        ShowStage(index);
        if (!Special)
            _animations?.Play();
    }

    /// <summary>Does nothing.</summary>
    public void AnimateCrystalWall(float percentage) { }

    /// <summary>Does nothing.</summary>
    public void AnimateNonCrystalWall(float percentage) { }

    /// <summary>Does nothing.</summary>
    public void Set(float percentage) { }

    private bool Special => _harvest?.Harvestable?.DamageableSettings.SpecialAttack ?? false;

    /// <summary>The stage nearest the share of groups taken, halves to even.</summary>
    private void ShowStage(int progress)
    {
        var t = _number == 0 ? 0f : Math.Clamp((float)progress / _number, 0f, 1f);
        var stage = (int)MathF.Round((_breakables.Length - 1) * t, MidpointRounding.ToEven);
        _objectActivator?.Set(stage);
    }
}
