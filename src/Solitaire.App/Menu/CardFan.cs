namespace Solitaire;

/// <summary>A hand of cards in the player's own faces, as large as fits, which spreads when it comes into view.</summary>
public sealed class CardFan(params (Rank Rank, Suit Suit)[] cards) : Element
{
    private const float kStepAngle = 11;
    private const float kSpreadTime = 0.55f;
    private const float kTallestCard = 300;

    // In card heights: how far below the cards' centres they turn, and the room that the spread hand takes.
    private const float kRadius = 1.7f;
    private const float kLift = 0.08f;
    private static readonly Vector2 _extent = new(2.35f, 1.3f);

    private float _cardHeight;
    private float _spread;

    protected override void OnCreate()
    {
        var faces = Locator<ThemeManager>.Instance.CardFrontTheme;
        foreach (var (rank, suit) in cards)
            Add(new CardRendererUI(faces.GetCardSprites(rank, suit)));
    }

    protected override void OnEnable()
    {
        Spread(0);
        this.To(() => _spread, Spread, 1, kSpreadTime).SetEase(Ease.OutQuart);
    }

    protected override void OnDisable() => this.KillTweens();

    protected override Vector2 MeasureContent(Vector2 room) => _extent * CardHeight(room);

    protected override void ArrangeContent(SKRect area)
    {
        _cardHeight = CardHeight(new(area.Width, area.Height));
        var size = CardArt.Size * (_cardHeight / CardArt.Size.Y);
        foreach (var card in LaidOutChildren)
            card.Arrange(SKRect.Create(area.MidX - size.X / 2, area.MidY - size.Y * (0.5f + kLift), size.X, size.Y));
        Spread(_spread);
    }

    private static float CardHeight(Vector2 room) => Math.Min(kTallestCard, Math.Min(room.X / _extent.X, room.Y / _extent.Y));

    private void Spread(float share)
    {
        _spread = share;
        foreach (var (index, card) in LaidOutChildren.Index())
        {
            card.Rotation = (index - (cards.Length - 1) / 2f) * kStepAngle * share;
            var (sin, cos) = float.SinCos(float.DegreesToRadians(card.Rotation));
            card.Offset = new Vector2(sin, 1 - cos) * kRadius * _cardHeight;
        }
    }
}
