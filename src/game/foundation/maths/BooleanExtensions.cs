namespace Velmora;

/// <summary>How a boolean is stored: 1 for true, 0 for false.</summary>
public static class BooleanExtensions
{
    public static int ToInt(this bool value) => value ? 1 : 0;
}
