namespace Velmora.Platform;

/// <summary>The seeded random source of the current scene, for code that has no scene at hand.</summary>
public static class GameRandom
{
    private static RandomSource Source =>
        (Scene.Current ?? throw new InvalidOperationException("there is no scene")).Random;

    /// <summary>An integer in [min, max); an empty range gives min.</summary>
    public static int Range(int minInclusive, int maxExclusive) => Source.Range(minInclusive, maxExclusive);

    /// <summary>A float in [min, max], both ends included.</summary>
    public static float Range(float min, float max) => Source.Range(min, max);

    public static float Value => Source.Value;

    /// <summary>A general-purpose generator drawn from the scene's source, so a seeded run repeats.</summary>
    public static Random CreateGenerator() => Source.CreateGenerator();
}
