namespace Solitaire;

/// <summary>The layers of one card's picture. An empty entry clears its layer.</summary>
public sealed class CardSprites
{
    public Sprite? front;
    public Sprite? back;
    public Sprite? rank;
    public Sprite? smallSuit;
    public Sprite? bigSuit;
}
