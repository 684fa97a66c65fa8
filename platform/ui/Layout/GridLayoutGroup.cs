/*
 * Computes a grid from the group's own rect: ContentSize and Arrange both take the column count
 * from ColumnsFor, so the measured size and the placed cells agree.
 */
using System.Numerics;

namespace Platform.UI;

/// <summary>
/// Cells of one size in rows, left to right and top to bottom. <see cref="Columns"/> fixes the column
/// count; 0 fits as many columns as the width allows.
/// </summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    public Vector2 CellSize = new(100, 100);
    public Vector2 CellSpacing = new(10, 10);
    public int Columns;

    public int ColumnsFor(Rect own)
    {
        if (Columns > 0) return Columns;
        float w = own.Width - PaddingLeft - PaddingRight;
        // The last column needs no gap after it, hence the extra spacing: 320 wide with the
        // default sizes gives 330 / 110 = 3. The minimum of 1 keeps callers from dividing by zero.
        return Math.Max(1, (int)MathF.Floor((w + CellSpacing.X) / (CellSize.X + CellSpacing.X)));
    }

    protected internal override Vector2 ContentSize(List<UiRect> children, Rect own)
    {
        int cols = ColumnsFor(own);
        // Rounds up: 7 children in 3 columns make 3 rows, and none make 0.
        int rows = (children.Count + cols - 1) / cols;
        int usedCols = Math.Min(cols, Math.Max(1, children.Count));
        return new Vector2(
            PaddingLeft + PaddingRight + usedCols * CellSize.X + (usedCols - 1) * CellSpacing.X,
            PaddingTop + PaddingBottom + rows * CellSize.Y + Math.Max(0, rows - 1) * CellSpacing.Y);
    }

    protected internal override void Arrange(List<UiRect> children, Rect own)
    {
        var inner = Inner(own);
        int cols = ColumnsFor(own);
        float rowWidth = cols * CellSize.X + (cols - 1) * CellSpacing.X;
        // Aligns the full column count, so a part-filled row keeps the same left edge; a grid too
        // wide starts there without a negative shift.
        float x0 = inner.X + Align(Alignment, MathF.Max(0, inner.Width - rowWidth));
        for (int i = 0; i < children.Count; i++)
        {
            int col = i % cols, row = i / cols;
            children[i].Rect = new Rect(x0 + col * (CellSize.X + CellSpacing.X), inner.Y + row * (CellSize.Y + CellSpacing.Y), CellSize.X, CellSize.Y);
        }
    }
}
