using Velmora.Platform;

namespace Velmora;

/// <summary>
/// The service that knows which pausing windows are open. World components that must stand still while a
/// window is up read <see cref="Windows"/>: a non-empty list means one is open.
/// </summary>
public sealed class WindowsManager : MonoService
{
    /// <summary>The open pausing windows in the order they opened, each at most once.</summary>
    public List<IWindow> Windows { get; } = [];

    /// <summary>Does nothing.</summary>
    protected override void Initialization() { }

    public void Add(IWindow? window)
    {
        if (!window.Exists() || Windows.Contains(window))
            return;
        Windows.Add(window);
    }

    /// <summary>Takes the window out; a destroyed window can still take itself out.</summary>
    public void Remove(IWindow? window)
    {
        if (window is not null)
            Windows.Remove(window);
    }

    /// <summary>Closes every open window in the order they opened, then forgets them all.</summary>
    public void CloseAll()
    {
        // A window's Close takes it out of the list, so walk a copy; a destroyed window cannot be closed.
        foreach (var window in Windows.ToArray())
        {
            if (window.Exists())
                window.Close();
        }
        Windows.Clear();
    }
}
