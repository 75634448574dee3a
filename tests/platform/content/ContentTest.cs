namespace Velmora.Platform.Tests.Content;

/// <summary>Base of content tests: a library over the fixture folder copied beside the tests.</summary>
public abstract class ContentTest : PlatformTest
{
    public static string FixtureRoot { get; } = Path.Combine(AppContext.BaseDirectory, "content-fixtures");

    protected ContentLibrary Library { get; } = new(FixtureRoot);
}
