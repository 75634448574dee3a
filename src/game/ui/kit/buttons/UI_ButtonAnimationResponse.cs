using Velmora.Platform;

namespace Velmora;

/// <summary>A place on a button for a press animation; nothing calls it.</summary>
public abstract class UI_ButtonAnimationResponse : Component
{
    public abstract void AnimateDown(Action? onCompleted);

    public abstract void AnimateUp(Action? onCompleted);

    public abstract void ResetToDefault();

    public abstract void Stop();
}
