namespace Velmora.Game.Tests;

/// <summary>The window sizes every layout is checked at: two phones, a tall phone at full size, and two landscapes.</summary>
public static class ScreenSizes
{
    public static TheoryData<int, int> All =>
        new()
        {
            { 405, 720 },
            { 540, 960 },
            { 1080, 1920 },
            { 1280, 720 },
            { 1920, 1080 },
        };
}
