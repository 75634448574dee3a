using System.Numerics;
using Velmora.Platform;

namespace Velmora;

/// <summary>One queued gain pop-up: the amount shown, where it came from, its colour, and whether it shows the "full" text.</summary>
public sealed class GainInfo(float amount, Vector3 position, Color color, bool setTextFull)
{
    public float Amount = amount;
    public Vector3 Position = position;
    public bool SetTextFull = setTextFull;
    public Color Color = color;
}
