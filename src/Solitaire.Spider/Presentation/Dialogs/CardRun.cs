namespace Solitaire.Spider;

/// <summary>
/// Cards side by side, each overlapping the last by all but a share of its width, as large as the room allows: a narrow
/// window gets smaller cards, never a squeezed last one.
/// </summary>
internal sealed class CardRun(float step, float widest, IReadOnlyList<Element> cards) : Element(cards)
{
    protected override Vector2 MeasureContent(Vector2 room) => RunSize(CardWidth(room.X));

    protected override void ArrangeContent(SKRect area)
    {
        var width = CardWidth(area.Width);
        var size = RunSize(width);
        var (left, top) = (area.Left + (area.Width - size.X) / 2, area.Top + (area.Height - size.Y) / 2);
        foreach (var (card, i) in cards.Select((card, i) => (card, i)))
            card.Arrange(SKRect.Create(left + i * step * width, top, width, size.Y));
    }

    private float CardWidth(float room) => Math.Min(widest, room / ((cards.Count - 1) * step + 1));

    private Vector2 RunSize(float width) => new(((cards.Count - 1) * step + 1) * width, width * CardArt.Size.Y / CardArt.Size.X);
}
