namespace Velmora.Desktop;

/// <summary>What one frame drew: solid and blended items, renderers culled, draw calls and shadow casters.</summary>
internal readonly record struct DrawStats(int Solids, int Blended, int Culled, int DrawCalls, int Casters);
