namespace Velmora;

public sealed class UI_SpecificResourceProvider : MonoService
{
    public UI_Resource? Get(ResourceType? type) => throw new NotImplementedException();

    protected override void Initialization() => throw new NotImplementedException();
}
