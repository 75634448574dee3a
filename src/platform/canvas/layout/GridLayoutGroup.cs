/*
 * Derives a number of columns and rows from the count of children in layout, then gives each child
 * the same cell, whatever size the child itself asks for. CalculateAxis reports the room the cells
 * need, and SetAxis places them along one axis at a time. In the flexible mode the rows depend on
 * how many columns fit the rectangle's current width, so the width must be set before heights are
 * calculated.
 */
using System.Numerics;

namespace Velmora.Platform;

/// <summary>What fixes the shape of a grid.</summary>
public enum GridConstraint
{
    /// <summary>As many columns as fit the width.</summary>
    Flexible,
    FixedColumnCount,
    FixedRowCount,
}

/// <summary>Places its children in cells of one size, row by row from the upper left.</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    [Authored]
    private Vector2 _cellSize = new(100f, 100f);

    /// <summary>Room between cells, across and down, in canvas units.</summary>
    [Authored]
    private Vector2 _spacing;

    [Authored]
    private GridConstraint _constraint;

    /// <summary>The number of columns or rows that a fixed constraint keeps.</summary>
    [Authored]
    private int _constraintCount = 2;

    public Vector2 CellSize
    {
        get => _cellSize;
        set => _cellSize = value;
    }

    public Vector2 Spacing
    {
        get => _spacing;
        set => _spacing = value;
    }

    internal override void CalculateAxis(int axis)
    {
        var count = CountInLayout();
        var cell = RectTransform.Get(_cellSize, axis);
        var space = RectTransform.Get(_spacing, axis);
        int minCells,
            preferredCells;
        // A flexible grid can shrink to a single column but prefers a roughly square shape: 10
        // children ask for 4 columns, the square root rounded up.
        if (axis == 0)
        {
            (minCells, preferredCells) = _constraint switch
            {
                GridConstraint.FixedColumnCount => (_constraintCount, _constraintCount),
                GridConstraint.FixedRowCount => (CeilDiv(count, _constraintCount), CeilDiv(count, _constraintCount)),
                _ => (1, (int)MathF.Ceiling(MathF.Sqrt(count))),
            };
        }
        else
        {
            var rows = _constraint switch
            {
                GridConstraint.FixedColumnCount => CeilDiv(count, _constraintCount),
                GridConstraint.FixedRowCount => _constraintCount,
                _ => CeilDiv(count, ColumnsThatFit()),
            };
            // The columns are settled by now, so the height has no range between minimum and
            // preferred.
            minCells = preferredCells = rows;
        }
        var padding = PaddingOf(axis);
        // Each cell is counted with a gap after it, then the last gap is taken off: 3 cells of 100
        // with a spacing of 10 need 3 * 110 - 10 = 320, plus padding.
        SetResult(
            axis,
            padding + (cell + space) * minCells - space,
            padding + (cell + space) * preferredCells - space,
            0f
        );
    }

    internal override void SetAxis(int axis)
    {
        var count = CountInLayout();
        if (count == 0)
            return;
        int columns,
            rows;
        switch (_constraint)
        {
            case GridConstraint.FixedColumnCount:
                columns = _constraintCount;
                rows = CeilDiv(count, columns);
                break;
            case GridConstraint.FixedRowCount:
                rows = _constraintCount;
                columns = CeilDiv(count, rows);
                break;
            default:
                columns = ColumnsThatFit();
                rows = CeilDiv(count, columns);
                break;
        }
        // Alignment works on the cells in use, not on the whole constraint: 5 children under 4
        // fixed rows make 2 columns and fill 3 rows, so the block is aligned as 3 rows high.
        var usedColumns = Math.Clamp(columns, 1, count);
        var usedRows = Math.Clamp(rows, 1, CeilDiv(count, columns));
        var cell = RectTransform.Get(_cellSize, axis);
        var space = RectTransform.Get(_spacing, axis);
        var used = axis == 0 ? usedColumns : usedRows;
        var start = StartOffset(axis, used * cell + (used - 1) * space);
        var children = Transform.Children;
        var index = 0;
        for (var i = 0; i < children.Count; i++)
        {
            if (!InLayout(children[i]))
                continue;
            // With 3 columns, the child at index 4 lands in column 1 and row 1, both counted from
            // zero. A fixed row count fills row by row as well.
            var slot = axis == 0 ? index % columns : index / columns;
            ((RectTransform)children[i]).SetInsetAndSize((Axis)axis, start + (cell + space) * slot, cell);
            index++;
        }
    }

    private int ColumnsThatFit()
    {
        var step = _cellSize.X + _spacing.X;
        if (step <= 0f)
            return int.MaxValue;
        var width = Rect.Rect.Width - Padding.Horizontal;
        // The last column needs no gap after it, so one spacing is added to the width: 320 with
        // cells of 100 and a spacing of 10 gives 330 / 110 = 3 columns. The small extra keeps
        // rounding error from losing a column that just fits.
        return Math.Max(1, (int)MathF.Floor((width + _spacing.X + 0.001f) / step));
    }

    /// <summary>
    /// Rounds up so that a part-filled row still counts: 7 children in 3 columns need 3 rows.
    /// </summary>
    private static int CeilDiv(int a, int b) => b <= 0 ? 0 : (a + b - 1) / b;
}
