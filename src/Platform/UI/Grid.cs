/*
 * Measuring and arranging both split the active child elements through Rows and make each row as
 * high as its tallest cell, so the height asked for matches the rows placed when the width is the
 * same.
 */
namespace Platform.UI;

/// <summary>Lays its children out in cells of equal width, as many to a row as fit and as leave the rows evenly filled.</summary>
public sealed class Grid(float minCellWidth, float gap, params IEnumerable<Node> children) : Element(children)
{
    protected override Vector2 MeasureContent(Vector2 room)
    {
        var (rows, cellWidth) = Rows(room.X);
        return new(room.X, Math.Max(0, rows.Sum(row => RowHeight(row, cellWidth) + gap) - gap));
    }

    protected override void ArrangeContent(SKRect area)
    {
        var (rows, cellWidth) = Rows(area.Width);
        var top = area.Top;
        foreach (var row in rows)
        {
            var height = RowHeight(row, cellWidth);
            for (var column = 0; column < row.Length; column++)
                row[column].Arrange(SKRect.Create(area.Left + column * (cellWidth + gap), top, cellWidth, height));
            top += height + gap;
        }
    }

    private static float RowHeight(Element[] row, float cellWidth) =>
        row.Max(cell => cell.Measure(new(cellWidth, float.PositiveInfinity)).Y);

    private (IEnumerable<Element[]> Rows, float CellWidth) Rows(float width)
    {
        // Counts at least 1 even without children, so that the clamp's range stays valid and no
        // division is by zero.
        var count = Math.Max(1, LaidOutChildren.Count());
        var fitting = (int)Math.Clamp((width + gap) / (minCellWidth + gap), 1, count);
        var rows = (count + fitting - 1) / fitting;
        // Six cells where five fit need two rows, which gives three columns, not 5 + 1.
        var columns = (count + rows - 1) / rows;
        return (LaidOutChildren.Chunk(columns), (width + gap) / columns - gap);
    }
}
