namespace Solitaire;

/// <summary>The themes of each kind and the current choice. An unknown id chooses the first theme of its kind.</summary>
public sealed class ThemeManager(
    IReadOnlyList<CardFrontTheme> cardFrontThemes,
    IReadOnlyList<CardBackTheme> cardBackThemes,
    IReadOnlyList<BackgroundTheme> backgroundThemes)
{
    public IReadOnlyList<CardFrontTheme> CardFrontThemes => cardFrontThemes;

    public IReadOnlyList<CardBackTheme> CardBackThemes => cardBackThemes;

    public IReadOnlyList<BackgroundTheme> BackgroundThemes => backgroundThemes;

    public CardFrontTheme CardFrontTheme { get; set; } = cardFrontThemes[0];

    public CardBackTheme CardBackTheme { get; set; } = cardBackThemes[0];

    public BackgroundTheme BackgroundTheme { get; set; } = backgroundThemes[0];

    public void SetCardFrontTheme(string? id, bool fireSignal)
    {
        (var lastId, CardFrontTheme) = (CardFrontTheme.Id, Find(cardFrontThemes, id));
        if (fireSignal)
            SignalHub.Fire(new CardFrontChangedSignal { lastId = lastId, id = CardFrontTheme.Id });
    }

    public void SetCardBackTheme(string? id, bool fireSignal)
    {
        (var lastId, CardBackTheme) = (CardBackTheme.Id, Find(cardBackThemes, id));
        if (fireSignal)
            SignalHub.Fire(new CardBackChangedSignal { lastId = lastId, id = CardBackTheme.Id });
    }

    public void SetBackgroundTheme(string? id, bool fireSignal)
    {
        (var lastId, BackgroundTheme) = (BackgroundTheme.Id, Find(backgroundThemes, id));
        if (fireSignal)
            SignalHub.Fire(new BackgroundChangedSignal { lastId = lastId, id = BackgroundTheme.Id });
    }

    /// <summary>All five sprites of the card in the current themes.</summary>
    public CardSprites GetCardSprites(Card card)
    {
        var sprites = new CardSprites { back = CardBackTheme.Sprite };
        CardFrontTheme.GetCardSprites(card, sprites);
        return sprites;
    }

    private static T Find<T>(IReadOnlyList<T> themes, string? id) where T : Theme =>
        themes.FirstOrDefault(theme => theme.Id == id) ?? themes[0];
}
