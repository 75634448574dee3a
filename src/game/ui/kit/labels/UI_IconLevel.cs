using Velmora.Platform;

namespace Velmora;

/// <summary>One level mark that shows either its reached or its unreached look.</summary>
public sealed class UI_IconLevel : Component
{
    /// <summary>Shown while the level is reached.</summary>
    [Authored]
    private SceneObject? _active;

    /// <summary>Shown while it is not.</summary>
    [Authored]
    private SceneObject? _inactive;

    public void SetActive() => Show(true);

    public void SetInactive() => Show(false);

    private void Show(bool reached)
    {
        if (_active.Exists())
            _active.SetActive(reached);
        if (_inactive.Exists())
            _inactive.SetActive(!reached);
    }
}
