using System.CommandLine;

namespace Velmora.Tools;

/// <summary>The developer commands. A bad command or option gives one line and exit 1.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var contentRoot = Path.Combine(AppContext.BaseDirectory, "content");
        var check = new Command("check", "Load every content file and print every problem with its file and line");
        check.SetAction(_ => CheckCommand.Run(contentRoot));

        var root = new RootCommand("Velmora's developer commands") { check };
        var result = root.Parse(args);
        if (result.Errors.Count > 0)
        {
            Console.Error.WriteLine(
                $"velmora-tools: {string.Join("; ", result.Errors.Select(e => e.Message))} (see ./dev.sh --help)"
            );
            return 1;
        }
        return result.Invoke();
    }
}
