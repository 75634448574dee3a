namespace Velmora.Platform;

/// <summary>The transform of a canvas element: a rectangle placed by anchors inside its parent's.</summary>
public class RectTransform : Transform { }
