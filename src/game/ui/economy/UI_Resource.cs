using Velmora.Platform;

namespace Velmora;

public sealed class UI_Resource : Poolable
{
    public Transform Attraction => throw new NotImplementedException();

    public ResourceType? Type => throw new NotImplementedException();

    public void Play() => throw new NotImplementedException();
}
