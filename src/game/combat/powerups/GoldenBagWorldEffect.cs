namespace Velmora;

/// <summary>The golden bag lying in the world; taking it only removes it.</summary>
public sealed class GoldenBagWorldEffect : WorldEffect { }
