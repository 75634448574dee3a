using System.Globalization;
using Velmora.Platform;

namespace Velmora;

/// <summary>The "Found" count of the weapons window, written each time the label is shown.</summary>
public sealed class UI_WeaponsUnlockedCount : Component
{
    /// <summary>The count's label.</summary>
    [Authored]
    private Text? _text;

    private Weapons? _weapons;

    protected override void Awakened() => _weapons = MonoServices.Get<Weapons>();

    protected override void BecameEnabled() => UpdateVisualization();

    /// <summary>Counts one weapon more than is owned until all are: the next one is the one being looked for.</summary>
    public void UpdateVisualization()
    {
        if (!_text.Exists() || _weapons is null)
            return;
        var (owned, total) = (_weapons.UnlockedCount(), _weapons.TotalCount);
        var shown = owned == total ? owned : owned + 1;
        _text.Value =
            "Found "
            + shown.ToString(CultureInfo.InvariantCulture)
            + "/"
            + total.ToString(CultureInfo.InvariantCulture);
    }
}
