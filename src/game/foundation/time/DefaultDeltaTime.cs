using Velmora.Platform;

namespace Velmora;

/// <summary>The frame time, scaled by the global time scale.</summary>
public sealed class DefaultDeltaTime : DeltaTime
{
    public override float Get() => GameTime.Delta;
}
