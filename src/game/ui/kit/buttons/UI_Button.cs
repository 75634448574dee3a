using System.Numerics;
using Velmora.Platform;

namespace Velmora;

/// <summary>
/// The push button of every window and panel: the press animation and the shared click sound when the
/// pointer goes down, <see cref="OnPressed"/> when it comes up, wherever it is by then.
/// </summary>
public sealed class UI_Button : Component, IPointerDownReceiver, IPointerExitReceiver, IPointerUpReceiver
{
    /// <summary>The press animation, if any.</summary>
    [Authored]
    private Animations? _animation;

    /// <summary>Calls bound to a press by the authored scene, run after the listeners of <see cref="OnPressed"/>.</summary>
    [Authored]
    private Callbacks? _onPressed;

    /// <summary>Offered to listeners; the button never raises it.</summary>
#pragma warning disable CS0067 // Listeners may attach; the press itself raises only OnPressed.
    public event Action? OnDown;
#pragma warning restore CS0067

    /// <summary>Raised only by <see cref="InvokePressed"/>.</summary>
    public event Action? OnUp;

    public event Action? OnPressed;

    public void PointerDown(PointerEvent pointer)
    {
        if (_animation.Exists())
            _animation.Play();
        MonoServices.Get<ButtonClickSound>()?.Play();
    }

    /// <summary>Leaving the button changes nothing: the release still presses it.</summary>
    public void PointerExited(PointerEvent pointer) { }

    public void PointerUp(PointerEvent pointer) => Press();

    /// <summary>The entry for authored bindings: raises <see cref="OnUp"/>, then <see cref="OnPressed"/>.</summary>
    public void InvokePressed()
    {
        OnUp?.Invoke();
        Press();
    }

    private void Press()
    {
        OnPressed?.Invoke();
        _onPressed?.Invoke();
    }

    /// <summary>Has no visible effect.</summary>
    public void Init() { }

    /// <summary>Has no visible effect: the button's colour does not change.</summary>
    public void SetColorDefault() { }

    /// <summary>Has no visible effect: the button's colour does not change.</summary>
    public void SetColorTo(Color foreground) { }

    protected override void BecameEnabled()
    {
        if (_animation.Exists())
            _animation.Transform.LocalScale = Vector3.One;
    }
}
