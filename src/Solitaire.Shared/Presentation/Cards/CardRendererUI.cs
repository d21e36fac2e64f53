/*
 * Paints a card's front, rank and suits as stacked layers, scaled together by one factor so that
 * the card keeps its proportions.
 */
namespace Solitaire;

/// <summary>A card's face as an element, as large as fits: for previews, the menu and the rules.</summary>
public sealed class CardRendererUI : Element
{
    private Sprite?[] _layers = [];

    public CardRendererUI(CardSprites? cardSprites = null)
    {
        if (cardSprites is not null)
            UpdateSprites(cardSprites);
    }

    /// <summary>
    /// The order is the painting order: the front comes first, or it would cover the rest.
    /// </summary>
    public void UpdateSprites(CardSprites cardSprites) =>
        Repaint(ref _layers, [cardSprites.front, cardSprites.rank, cardSprites.smallSuit, cardSprites.bigSuit]);

    /// <summary>
    /// Asks for no more than the art's own size, though Draw fills larger bounds if given them.
    /// </summary>
    protected override Vector2 MeasureContent(Vector2 room) => CardArt.Size * Math.Min(1, Fit(room));

    protected override void Draw(SKCanvas canvas, float alpha)
    {
        var scale = Fit(new(Bounds.Width, Bounds.Height));
        foreach (var layer in _layers)
        {
            if (layer is null)
                continue;
            // Offsets run from the card's centre to a layer's centre, so half the layer's size is
            // taken off to reach its corner.
            var (corner, size) = (Center + (layer.Offset - layer.Size / 2) * scale, layer.Size * scale);
            layer.Draw(canvas, SKRect.Create(corner.X, corner.Y, size.X, size.Y), SKColors.White, alpha);
        }
    }

    private static float Fit(Vector2 room) => Math.Min(room.X / CardArt.Size.X, room.Y / CardArt.Size.Y);
}
