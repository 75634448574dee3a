using System.Numerics;
using Velmora.Platform;

namespace Velmora.Tools;

/// <summary>One finger on the screen, moved by the autoplayer the way a player's would be: down, held, lifted.</summary>
internal sealed class Finger(Scene scene)
{
    private Vector2? _down;

    public bool IsDown => _down is not null;

    /// <summary>Puts the finger down at a point, lifting it first if it is down elsewhere.</summary>
    public void Hold(Vector2 at)
    {
        if (_down == at)
            return;
        if (_down is not null)
        {
            Lift();
            return;
        }
        scene.Input.FeedMouseDown(at);
        _down = at;
    }

    public void Lift()
    {
        if (_down is not { } at)
            return;
        scene.Input.FeedMouseUp(at);
        _down = null;
    }

    public void Move(Vector2 to)
    {
        scene.Input.FeedMouseMove(to);
        if (_down is not null)
            _down = to;
    }
}
