namespace Platform.UI;

/// <summary>Lays its children out in equal cells, as many to a row as fit and as leave the rows evenly filled.</summary>
public sealed class Grid(float minCellWidth, float gap, params IEnumerable<Node> children) : Element(children)
{
    protected override Vector2 MeasureContent(Vector2 room)
    {
        var (_, rows, cell) = Cells(room.X);
        return new(room.X, Math.Max(0, rows * (cell.Y + gap) - gap));
    }

    protected override void ArrangeContent(SKRect area)
    {
        var (columns, _, cell) = Cells(area.Width);
        foreach (var (index, child) in LaidOutChildren.Index())
        {
            var corner = new Vector2(index % columns, index / columns) * (cell + new Vector2(gap));
            child.Arrange(SKRect.Create(area.Left + corner.X, area.Top + corner.Y, cell.X, cell.Y));
        }
    }

    private (int Columns, int Rows, Vector2 Cell) Cells(float width)
    {
        var count = Math.Max(1, LaidOutChildren.Count());
        var fitting = (int)Math.Clamp((width + gap) / (minCellWidth + gap), 1, count);
        var rows = (count + fitting - 1) / fitting;
        var columns = (count + rows - 1) / rows;
        var cellWidth = (width + gap) / columns - gap;
        return (columns, rows, base.MeasureContent(new(cellWidth, float.PositiveInfinity)) with { X = cellWidth });
    }
}
