namespace Velmora;

/// <summary>The idle state: it does nothing.</summary>
public sealed class NothingState : State { }
