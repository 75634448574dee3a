using Velmora.Platform;

namespace Velmora;

/// <summary>A fallen knight: it goes after its death animation, or at once, as a defenceless or unanimated one does.</summary>
public sealed class KnightDeathState(Knight knight, Animator? animator, Action onDeath, bool defenceless, bool animate)
    : State
{
    /// <summary>Seconds before a quick death ends.</summary>
    private const float Quick = 0.25f;

    /// <summary>Seconds the death animation plays.</summary>
    private const float Animated = 4f;

    private readonly Animator? _animator = animator;
    private readonly WaitAndExecute _wait = new(knight);
    private readonly Action _onDeath = onDeath;
    private readonly bool _defenceless = defenceless;
    private readonly bool _animate = animate;

    /// <summary>Raised at every knight's death.</summary>
    public static event Action? OnDeath;

    /// <summary>Never raised: no knight carries a trophy.</summary>
    public static event Action<TrophyName>? OnBossDeath
    {
        add { }
        remove { }
    }

    public override void Begin(bool starting)
    {
        OnDeath?.Invoke();
        if (_defenceless || !_animate)
        {
            _wait.Begin(Quick, _onDeath);
            return;
        }
        if (_animator.Exists())
            _animator!.SetBool("dead", true);
        _wait.Begin(Animated, _onDeath);
    }

    public override void End()
    {
        if (_animator.Exists())
            _animator!.SetBool("dead", false);
    }
}
