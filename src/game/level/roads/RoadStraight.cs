namespace Velmora;

/// <summary>A straight road piece.</summary>
public sealed class RoadStraight : Road { }
