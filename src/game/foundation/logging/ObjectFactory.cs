namespace Velmora;

/// <summary>Makes objects of a class that has a constructor without arguments.</summary>
public static class ObjectFactory
{
    public static T Create<T>()
        where T : new() => new();
}
