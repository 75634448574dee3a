namespace Velmora;

/// <summary>What acquiring something asks for; nothing reads it.</summary>
public sealed class AcquireSettings
{
    public AcquireType Type;

    public ResourceType? Resource;

    public int Required;
}
