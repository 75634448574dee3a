namespace Velmora.Platform;

/// <summary>How a run starts: which scene, where its data lives, its seed and clock.</summary>
public sealed record HostOptions
{
    /// <summary>The scene file, a content path without extension.</summary>
    public string ScenePath { get; init; } = "scenes/main";

    /// <summary>The data folder; none means the default one in the user's application data.</summary>
    public string? DataDirectory { get; init; }

    /// <summary>The content folder; none means the one beside the executable.</summary>
    public string? ContentRoot { get; init; }

    public int Seed { get; init; } = 1;

    public IClock? Clock { get; init; }

    /// <summary>Whether warnings and errors are also printed on the console.</summary>
    public bool ConsoleLog { get; init; } = true;

    /// <summary>The screen size the scene starts with, before any window says otherwise.</summary>
    public int ScreenWidth { get; init; }

    public int ScreenHeight { get; init; }
}
