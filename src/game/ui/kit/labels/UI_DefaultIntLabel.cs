using System.Globalization;
using Velmora.Platform;

namespace Velmora;

/// <summary>
/// A count as text: the number after a prefix, the number over its maximum, the maximum alone, or an amount
/// followed by its resource's icon.
/// </summary>
public sealed class UI_DefaultIntLabel : UI_IntLabel
{
    [Authored]
    private Text? _text;

    /// <summary>Written before the number in the plain form.</summary>
    [Authored]
    private string _extra = "";

    /// <summary>Whether the number is written over its maximum, as in 3/10.</summary>
    [Authored]
    private bool _showTotal;

    /// <summary>Whether only the maximum is written; it wins over <see cref="_showTotal"/>.</summary>
    [Authored]
    private bool _showMaxOnly;

    public override void Set(int number, int max)
    {
        if (!_text.Exists())
            return;
        if (_showMaxOnly)
            _text.Value = max.ToString(CultureInfo.InvariantCulture);
        else if (_showTotal)
            _text.Value = string.Create(CultureInfo.InvariantCulture, $"{number}/{max}");
        else
            _text.Value = _extra + number.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>An amount of a resource: the number, a blank and the resource's inline icon.</summary>
    public void Set(ResourceType type, int number)
    {
        if (_text.Exists())
            _text.Value = number.ToString(CultureInfo.InvariantCulture) + " " + type.UpgradeIconText;
    }
}
