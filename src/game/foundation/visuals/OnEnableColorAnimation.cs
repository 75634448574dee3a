using Velmora.Platform;

namespace Velmora;

/// <summary>A colour animation on showing that does nothing; scenes that carry it keep their place for it.</summary>
public sealed class OnEnableColorAnimation : Component
{
    private PercentageAnimation? _percentage;
}
