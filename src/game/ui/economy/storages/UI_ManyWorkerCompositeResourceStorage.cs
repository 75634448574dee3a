using Velmora.Platform;

namespace Velmora;

/// <summary>The one-line total of a worker's load, as 3 / 10.</summary>
public sealed class UI_ManyWorkerCompositeResourceStorage : Component
{
    /// <summary>Whose load it shows.</summary>
    [Authored]
    private Worker? _storageBuilding;

    [Authored]
    private Text? _text;

    protected override void BecameEnabled() => Refresh();

    protected override void LateFrame() => Refresh();

    private void Refresh()
    {
        if (_storageBuilding.Exists() && _storageBuilding!.Storage is { } storage)
            UI_ManyCompositeResourceStorage.Write(_text, storage);
    }
}
