using Velmora.Platform;

namespace Velmora;

/// <summary>An area the developer panel opens and closes; it is closed from the moment it wakes.</summary>
public sealed class TestingArea : Component
{
    /// <summary>Shown while the area is open.</summary>
    [Authored]
    private SceneObject? _visuals;

    /// <summary>Shown while the area is closed.</summary>
    [Authored]
    private SceneObject? _block;

    protected override void Awakened() => Hide();

    public void Show() => Set(true);

    public void Hide() => Set(false);

    private void Set(bool open)
    {
        if (_block.Exists())
            _block.SetActive(!open);
        if (_visuals.Exists())
            _visuals.SetActive(open);
    }
}
