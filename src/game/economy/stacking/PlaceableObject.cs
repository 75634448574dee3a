namespace Velmora;

public sealed class PlaceableObject : Poolable { }
