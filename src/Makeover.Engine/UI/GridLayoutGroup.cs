/*
 * Lays children out in equal cells, filling along the start axis and then wrapping to the next row
 * or column. CellCounts turns the child count, the constraint and the current rect into columns
 * and rows. PreferredSize reports the room those cells need plus padding, while Arrange trims the
 * counts to the occupied block, aligns that block and places each child in it.
 */
using System.Numerics;

namespace Makeover.Engine.UI;

/// <summary>Children in cells of one size, row by row (or column by column) from the start corner.</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    Vector2 _cellSize = new(100, 100);
    Vector2 _spacing;
    GridStartCorner _startCorner;
    GridStartAxis _startAxis;
    GridConstraint _constraint;
    int _constraintCount = 2;

    public Vector2 CellSize { get => _cellSize; set { _cellSize = value; Dirty(); } }
    public Vector2 Spacing { get => _spacing; set { _spacing = value; Dirty(); } }
    public GridStartCorner StartCorner { get => _startCorner; set { _startCorner = value; Dirty(); } }
    public GridStartAxis StartAxis { get => _startAxis; set { _startAxis = value; Dirty(); } }
    public GridConstraint Constraint { get => _constraint; set { _constraint = value; Dirty(); } }

    /// <summary>Columns (or rows) for a fixed constraint; at least 1.</summary>
    public int ConstraintCount { get => _constraintCount; set { _constraintCount = Math.Max(1, value); Dirty(); } }

    /// <summary>Columns and rows for <paramref name="count"/> children in the current rect.</summary>
    public (int Columns, int Rows) CellCounts(int count)
    {
        if (count <= 0) return (0, 0);
        int cols, rows;
        switch (_constraint)
        {
            case GridConstraint.FixedColumnCount:
                cols = _constraintCount;
                // Division rounded up, so a partly filled row still counts: 7 children in 3
                // columns give (7 + 2) / 3 = 3 rows.
                rows = (count + cols - 1) / cols;
                break;
            case GridConstraint.FixedRowCount:
                rows = _constraintCount;
                cols = (count + rows - 1) / rows;
                break;
            default:
                var size = Node.Rect.Size;
                if (_startAxis == GridStartAxis.Horizontal)
                {
                    cols = Fit(size.X - Padding.Horizontal, _cellSize.X, _spacing.X);
                    rows = (count + cols - 1) / cols;
                }
                else
                {
                    rows = Fit(size.Y - Padding.Vertical, _cellSize.Y, _spacing.Y);
                    cols = (count + rows - 1) / rows;
                }
                break;
        }
        return (cols, rows);

        // A row of n cells has only n - 1 gaps, so one gap is added to the room before dividing:
        // 320 wide with cells of 100 and gaps of 10 gives 330 / 110 = 3. The 0.001 keeps rounding
        // from losing a cell that just fits. The result is at least 1 because the caller divides
        // by it.
        static int Fit(float room, float cell, float gap) =>
            cell + gap <= 0 ? 1 : Math.Max(1, (int)MathF.Floor((room + gap + 0.001f) / (cell + gap)));
    }

    public override Vector2 PreferredSize()
    {
        var n = LayoutChildren().Count;
        var (cols, rows) = CellCounts(n);
        // Fewer children than fixed columns take only the width they fill: 2 children in 5 columns
        // measure 2 cells wide.
        cols = Math.Min(cols, Math.Max(n, 1));
        var w = cols <= 0 ? 0 : cols * _cellSize.X + (cols - 1) * _spacing.X;
        var h = rows <= 0 ? 0 : rows * _cellSize.Y + (rows - 1) * _spacing.Y;
        // A flexible grid derives its wrapping from the current rect, so it reports that same size
        // along the start axis and lets only the other axis grow.
        if (_constraint == GridConstraint.Flexible && _startAxis == GridStartAxis.Horizontal) w = Node.Rect.Width - Padding.Horizontal;
        if (_constraint == GridConstraint.Flexible && _startAxis == GridStartAxis.Vertical) h = Node.Rect.Height - Padding.Vertical;
        return new Vector2(w + Padding.Horizontal, h + Padding.Vertical);
    }

    protected override void Arrange()
    {
        var children = LayoutChildren();
        var n = children.Count;
        if (n == 0) return;
        var (cols, rows) = CellCounts(n);
        // perMain is how many children go in before wrapping; actualX and actualY are the cells
        // really occupied. With 4 children, 3 fixed rows and a horizontal axis, there are 2
        // columns and only 2 of the 3 rows are used.
        int perMain, actualX, actualY;
        if (_startAxis == GridStartAxis.Horizontal)
        {
            perMain = cols;
            actualX = Math.Clamp(cols, 1, n);
            actualY = Math.Clamp(rows, 1, (n + perMain - 1) / perMain);
        }
        else
        {
            perMain = rows;
            actualY = Math.Clamp(rows, 1, n);
            actualX = Math.Clamp(cols, 1, (n + perMain - 1) / perMain);
        }
        var required = new Vector2(actualX * _cellSize.X + (actualX - 1) * _spacing.X, actualY * _cellSize.Y + (actualY - 1) * _spacing.Y);
        var startX = StartOffset(0, required.X);
        var startY = StartOffset(1, required.Y);
        // Relies on the numeric values of the corners: an odd value mirrors x, and 2 or 3 mirrors
        // y.
        var flipX = (int)_startCorner % 2 == 1;
        var flipY = (int)_startCorner / 2 == 1;

        for (var i = 0; i < n; i++)
        {
            int x, y;
            if (_startAxis == GridStartAxis.Horizontal) { x = i % perMain; y = i / perMain; }
            else { x = i / perMain; y = i % perMain; }
            // Mirrors inside the occupied block, so with 3 columns x = 0 becomes 2 and the first
            // child lands on the right.
            if (flipX) x = actualX - 1 - x;
            if (flipY) y = actualY - 1 - y;
            LayoutUtility.PlaceFromTopLeft(children[i], startX + (_cellSize.X + _spacing.X) * x, startY + (_cellSize.Y + _spacing.Y) * y, _cellSize);
        }
    }
}
