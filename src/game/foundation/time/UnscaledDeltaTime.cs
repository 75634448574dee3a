using Velmora.Platform;

namespace Velmora;

/// <summary>The frame time, whatever the time scale.</summary>
public sealed class UnscaledDeltaTime : DeltaTime
{
    public override float Get() => GameTime.UnscaledDelta;
}
