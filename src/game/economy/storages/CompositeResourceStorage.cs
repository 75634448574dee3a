namespace Velmora;

public sealed class CompositeResourceStorage : IHaveMaximumStorage, IDisposable
{
    public int Maximum => throw new NotImplementedException();

    public int Current => throw new NotImplementedException();

    public void Add(ResourceType? type, float amount) => throw new NotImplementedException();

    public void IncreaseMaximum(int amount) => throw new NotImplementedException();

    public void Dispose() => throw new NotImplementedException();
}
