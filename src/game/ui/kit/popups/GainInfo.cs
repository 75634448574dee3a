using System.Numerics;
using Velmora.Platform;

namespace Velmora;

/// <summary>One queued gain pop-up: the amount shown, where it came from, its colour, and whether it shows the "full" text.</summary>
public sealed class GainInfo(IResource? resource, float amount, Vector3 position, Color color, bool setTextFull)
{
    /// <summary>The balance concerned; none for fuel and damage.</summary>
    public IResource? Resource = resource;
    public float Amount = amount;
    public Vector3 Position = position;
    public bool SetTextFull = setTextFull;
    public Color Color = color;
}
