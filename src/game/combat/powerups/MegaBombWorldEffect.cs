namespace Velmora;

/// <summary>The mega bomb lying in the world; taking it only removes it.</summary>
public sealed class MegaBombWorldEffect : WorldEffect { }
