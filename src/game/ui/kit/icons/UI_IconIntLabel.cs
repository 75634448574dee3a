using Velmora.Platform;

namespace Velmora;

/// <summary>
/// A count as a row of icons, the first <c>number</c> lit. The row grows from a pool and shrinks back to it,
/// but only for counts between the authored bounds.
/// </summary>
public sealed class UI_IconIntLabel : UI_IntLabel
{
    /// <summary>The parent of the pooled icons.</summary>
    [Authored]
    private RectTransform? _holder;

    /// <summary>The template whose pool gives new icons.</summary>
    [Authored]
    private UI_Icon? _template;

    /// <summary>The icons already in place, in row order.</summary>
    [Authored]
    private UI_Icon[] _starting = [];

    /// <summary>The row shrinks only for counts above this.</summary>
    [Authored]
    private int _min = 3;

    /// <summary>The row grows only for counts below this.</summary>
    [Authored]
    private int _max = 3;

    private readonly List<UI_Icon> _list = [];

    protected override void Awakened()
    {
        foreach (var icon in _starting)
        {
            if (icon.Exists())
                _list.Add(icon);
        }
    }

    /// <summary>Fits the row to <paramref name="number"/> when the bounds allow, then lights its first icons; the maximum is not used.</summary>
    public override void Set(int number, int max)
    {
        TryAdd(number);
        TryRemove(number);
        for (var i = 0; i < _list.Count; i++)
        {
            var icon = _list[i];
            if (!icon.Exists())
                continue;
            if (i < number)
                icon.Activate();
            else
                icon.Deactivate();
        }
    }

    public void TryAdd(int number)
    {
        if (_list.Count < number && number < _max)
            Add(Math.Abs(number - _list.Count));
    }

    public void TryRemove(int number)
    {
        if (number < _list.Count && _min < number)
            Remove(_list.Count - number);
    }

    /// <summary>Appends that many active icons from the template's pool, placed at the holder's origin.</summary>
    public void Add(int amount)
    {
        if (!_template.Exists() || !_holder.Exists())
            return;
        for (var i = 0; i < amount; i++)
            _list.Add(_template.Get<UI_Icon>(_holder, true, true));
    }

    /// <summary>Returns the first <paramref name="amount"/> icons of the row to their pool; the later ones move up.</summary>
    public void Remove(int amount)
    {
        for (var k = Math.Min(amount, _list.Count) - 1; k >= 0; k--)
        {
            var icon = _list[k];
            // A destroyed icon has already left its pool; returning it would hand it out again.
            if (icon.Exists())
                icon.Return();
            _list.RemoveAt(k);
        }
    }
}
