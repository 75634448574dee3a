namespace Velmora;

/// <summary>A pop-up window that pauses the world while it shows; it enters the windows manager when it opens.</summary>
public interface IWindow
{
    void Close();
}
