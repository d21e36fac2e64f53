namespace Solitaire.Spider;

/// <summary>The suit that bursts from a finished pile when a completed run lands on it. It destroys itself.</summary>
public sealed class FinishPileSpriteEffect : SpriteRenderer
{
    private const float kGrowth = 3;
    private const float kTime = 1;
    private const float kFadeDelay = 0.2f;

    public void PlayAnimation(Suit suit, Vector3 atPosition, Vector2 startScale)
    {
        Sprite = Locator<ThemeManager>.Instance.CardFrontTheme.GetCardSprites(Rank.Two, suit).bigSuit;
        (Position, Scale) = (atPosition, startScale);
        this.FadeTo(0, kTime - kFadeDelay).SetDelay(kFadeDelay);
        this.ScaleTo(startScale * kGrowth, kTime).OnComplete(Destroy);
    }
}
