namespace Velmora;

/// <summary>Holds the one pointer device of the game.</summary>
public static class Device
{
    public static readonly IPointerDevice Pointer = new TouchPointerDevice();

    public static void Tick() => Pointer.Tick();
}
