using System.Numerics;
using Velmora.Platform;

namespace Velmora;

/// <summary>A model standing in an interface, sized to a share of its parent rectangle's height.</summary>
public sealed class UI_Mesh : Component
{
    /// <summary>The rectangle the model is sized to.</summary>
    [Authored]
    private RectTransform? _parentRect;

    /// <summary>The model's size as a share of the parent's height.</summary>
    [Authored]
    private float _percentageFromCorners = 0.9f;

    /// <summary>How far before the canvas the model stands, in canvas units, so that it is drawn over it.</summary>
    private const float Depth = -130f;

    protected override void Frame() => Change();

    public void Change()
    {
        if (!_parentRect.Exists())
            return;
        var size = _percentageFromCorners * _parentRect.Rect.Height;
        Transform.LocalScale = new Vector3(size);
        Transform.LocalPosition = new Vector3(0f, -0.5f * size, Depth);
    }
}
