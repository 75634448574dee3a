using Velmora.Platform;

namespace Velmora;

/// <summary>
/// The empty state that freezes a walking player: windows and tutorials switch to it, and a player in it
/// cannot be hurt.
/// </summary>
public sealed class EntityIdleState(Animator? animator) : State
{
    private readonly Animator? _animator = animator;
}
