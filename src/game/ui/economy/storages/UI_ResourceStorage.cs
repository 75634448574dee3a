/*
 * Draws one storage's icon and amounts, both when the storage raises OnUpdated and on each
 * LateFrame. Initialize moves the subscription to the given storage, and Dispose detaches it.
 */
using System.Globalization;
using Velmora.Platform;

namespace Velmora;

/// <summary>One pooled row showing what one storage holds against its maximum, as 12.5/40.</summary>
public sealed class UI_ResourceStorage : Poolable, IDisposable
{
    [Authored]
    private Text? _text;

    /// <summary>Shows the resource's icon.</summary>
    [Authored]
    private Image? _image;

    private ResourceStorage? _storage;

    public void Initialize(ResourceStorage storage)
    {
        // A reused row may still listen to its previous storage, whose updates would otherwise
        // overwrite this row with the wrong amounts.
        if (_storage is not null)
            _storage.OnUpdated -= UpdateElements;
        _storage = storage;
        _storage.OnUpdated += UpdateElements;
        UpdateElements(storage);
    }

    public void UpdateElements(ResourceStorage? storage)
    {
        if (storage is null)
            return;
        if (_image.Exists())
            _image!.Sprite = storage.Resource?.Sprite;
        if (_text.Exists())
            _text!.Value =
                storage.Current.ToString(CultureInfo.InvariantCulture)
                + "/"
                + storage.Maximum().ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Until Initialize runs, the storage is null and UpdateElements returns without touching the
    /// text or icon.
    /// </summary>
    protected override void LateFrame() => UpdateElements(_storage);

    public void Dispose()
    {
        if (_storage is not null)
            _storage.OnUpdated -= UpdateElements;
    }
}
