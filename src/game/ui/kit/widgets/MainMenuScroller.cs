using System.Numerics;
using Velmora.Platform;

namespace Velmora;

/// <summary>A menu backdrop that scrolls down steadily and starts over from a marked position.</summary>
public sealed class MainMenuScroller : Component
{
    /// <summary>The local height at or below which the backdrop wraps.</summary>
    private const float WrapHeight = -15f;

    /// <summary>Marks the position the backdrop wraps back to.</summary>
    [Authored]
    private Transform? _teleportTo;

    /// <summary>Units per second.</summary>
    [Authored]
    private float speed;

    private float _totalTravel;
    private Vector3 _backPosition;

    protected override void Awakened()
    {
        if (_teleportTo.Exists())
            _backPosition = _teleportTo.LocalPosition;
    }

    protected override void Frame()
    {
        var step = GameTime.Delta * speed;
        _totalTravel += step;
        Transform.LocalPosition -= new Vector3(0f, step, 0f);
        if (Transform.LocalPosition.Y > WrapHeight)
            return;
        Transform.LocalPosition = _backPosition;
        _totalTravel = 0f;
    }
}
