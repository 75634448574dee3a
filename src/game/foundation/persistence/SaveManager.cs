using Velmora.Platform;

namespace Velmora;

/// <summary>The service that can wipe everything stored; nothing in the game calls it.</summary>
public sealed class SaveManager : MonoService
{
    public event Action? OnDeleted;

    /// <summary>Does nothing.</summary>
    protected override void Initialization() { }

    public void Clear()
    {
        Preferences.DeleteAll();
        OnDeleted?.Invoke();
    }
}
