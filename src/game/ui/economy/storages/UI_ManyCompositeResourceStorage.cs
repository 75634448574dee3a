using System.Globalization;
using Velmora.Platform;

namespace Velmora;

/// <summary>The one-line total of a storage building, as 20 / 40.</summary>
public sealed class UI_ManyCompositeResourceStorage : Component
{
    /// <summary>Whose storage it shows.</summary>
    [Authored]
    private StorageBuilding? _storageBuilding;

    [Authored]
    private Text? _text;

    protected override void BecameEnabled() => Refresh();

    protected override void LateFrame() => Refresh();

    private void Refresh()
    {
        if (_storageBuilding.Exists() && _storageBuilding!.StorageState?.Storage is { } storage)
            Write(_text, storage);
    }

    /// <summary>A composite's total against its maximum, in whole numbers.</summary>
    internal static void Write(Text? text, CompositeResourceStorage storage)
    {
        if (text.Exists())
            text!.Value = string.Create(CultureInfo.InvariantCulture, $"{storage.Current} / {storage.Maximum}");
    }
}
