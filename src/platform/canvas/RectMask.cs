namespace Velmora.Platform;

/// <summary>Clips everything below its element to the element's rectangle, for drawing and for presses.</summary>
public sealed class RectMask : Component { }
