namespace Velmora;

/// <summary>The golden sword lying in the world; taking it only removes it.</summary>
public sealed class GoldenSwordWorldEffect : WorldEffect { }
