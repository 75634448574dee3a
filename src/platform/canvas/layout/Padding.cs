namespace Velmora.Platform;

/// <summary>Room kept free inside a layout group's edges, in canvas units.</summary>
public record struct Padding
{
    public float Left;
    public float Right;
    public float Top;
    public float Bottom;

    public Padding(float left, float right, float top, float bottom)
    {
        Left = left;
        Right = right;
        Top = top;
        Bottom = bottom;
    }

    public readonly float Horizontal => Left + Right;

    public readonly float Vertical => Top + Bottom;
}
