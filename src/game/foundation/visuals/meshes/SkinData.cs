using Velmora.Platform;

namespace Velmora;

/// <summary>The three colours of a character's skin: its base and its two shades.</summary>
public sealed class SkinData(Color baseColor, Color shadeColorOne, Color shadeColorTwo)
{
    public Color BaseColor = baseColor;
    public Color ShadeColorOne = shadeColorOne;
    public Color ShadeColorTwo = shadeColorTwo;
}
