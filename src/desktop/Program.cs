namespace Velmora.Desktop;

/// <summary>The executable's entry: opens the window and runs the game.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        Console.Error.WriteLine("velmora: the window is not built yet");
        return 1;
    }
}
