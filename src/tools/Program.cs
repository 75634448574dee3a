namespace Velmora.Tools;

/// <summary>The developer commands: check, autoplay and bench.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        Console.Error.WriteLine("velmora-tools: no command yet");
        return 1;
    }
}
