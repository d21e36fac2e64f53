/*
 * Measuring and arranging both start with MeasureFixed, which adds up the gaps and the children
 * that do not grow; what remains is shared among the others by their Flex. Along, Across and Size
 * convert between the axis and x and y, so the same steps serve rows and columns.
 */
namespace Platform.UI;

/// <summary>The way in which a stack runs.</summary>
public enum Axis { Horizontal, Vertical }

/// <summary>Lays its children out in a row or a column.</summary>
public class Stack(Axis axis, float gap, params IEnumerable<Node> children) : Element(children)
{
    public Axis Axis { get; set => Relayout(ref field, value); } = axis;

    public float Gap { get; set => Relayout(ref field, value); } = gap;

    /// <summary>Where the children sit along the axis when none of them grows to fill it.</summary>
    public Align Justify { get; set => Relayout(ref field, value); } = Align.Start;

    protected override Vector2 MeasureContent(Vector2 room)
    {
        var (along, across) = (Along(room), Across(room));
        var (fixedLength, totalFlex) = MeasureFixed(across);
        var (flexUnit, breadth) = (0f, 0f);
        foreach (var child in LaidOutChildren)
        {
            var length = child.Flex > 0 ? Share(child, along - fixedLength, totalFlex) : float.PositiveInfinity;
            var size = child.Measure(Size(length, across));
            // The child that needs most per unit of flex sets the unit for all. Lengths of 30 and
            // 40 with a flex of 1 and 2 need 30 and 20, so together they ask for 30 * 3 = 90.
            flexUnit = child.Flex > 0 ? Math.Max(flexUnit, Along(size) / child.Flex) : flexUnit;
            breadth = Math.Max(breadth, Across(size));
        }

        return Size(fixedLength + flexUnit * totalFlex, breadth);
    }

    protected override void ArrangeContent(SKRect area)
    {
        var room = new Vector2(area.Width, area.Height);
        var (fixedLength, totalFlex) = MeasureFixed(Across(room));
        var spare = Along(room) - fixedLength;
        var position = totalFlex > 0 ? 0 : spare * Anchor.Share(Justify);
        foreach (var child in LaidOutChildren)
        {
            var length = child.Flex > 0 ? Share(child, spare, totalFlex) : OwnLength(child, Across(room));
            // Each child gets the full breadth of the stack, whatever breadth it measured.
            var (corner, size) = (Size(position, 0), Size(length, Across(room)));
            child.Arrange(SKRect.Create(area.Left + corner.X, area.Top + corner.Y, size.X, size.Y));
            position += length + Gap;
        }
    }

    /// <summary>
    /// When the fixed children overflow, the spare length is negative and growing children get 0.
    /// Callers ask only for children with flex, so the total is not 0.
    /// </summary>
    private static float Share(Element child, float spare, float totalFlex) => Math.Max(0, spare) * child.Flex / totalFlex;

    private (float Length, float TotalFlex) MeasureFixed(float across)
    {
        var (length, totalFlex, count) = (0f, 0f, 0);
        foreach (var child in LaidOutChildren)
        {
            // The gap goes before each child but the first, so three children have two gaps.
            length += (child.Flex > 0 ? 0 : OwnLength(child, across)) + (count++ > 0 ? Gap : 0);
            totalFlex += child.Flex;
        }

        return (length, totalFlex);
    }

    private float OwnLength(Element child, float across) => Along(child.Measure(Size(float.PositiveInfinity, across)));

    private float Along(Vector2 size) => Axis == Axis.Horizontal ? size.X : size.Y;

    private float Across(Vector2 size) => Axis == Axis.Horizontal ? size.Y : size.X;

    private Vector2 Size(float along, float across) => Axis == Axis.Horizontal ? new(along, across) : new(across, along);
}
