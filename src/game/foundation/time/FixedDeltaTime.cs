/*
 * Supplies the fixed physics step to animations that take their time from a DeltaTime asset.
 */
using Velmora.Platform;

namespace Velmora;

/// <summary>The physics step.</summary>
public sealed class FixedDeltaTime : DeltaTime
{
    public override float Get() => GameTime.FixedDelta;
}
