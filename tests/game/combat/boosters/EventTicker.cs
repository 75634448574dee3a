namespace Velmora.Game.Tests.Combat.Boosters;

/// <summary>The gold event's owner in these tests: it ticks the event once a frame.</summary>
internal sealed class EventTicker : Component
{
    public SpecialRegularEvent? Event;

    protected override void Frame() => Event?.Tick();
}
