/*
 * Holds the current theme of each kind and builds a card's sprites from the chosen back and front.
 * The three Set methods work alike: Find resolves the id, the property stores the theme, and a
 * signal with the old and new ids goes out if asked for. Assigning a property directly fires no
 * signal. Each list needs at least one theme, since the first one is the fallback.
 */
namespace Solitaire;

/// <summary>The themes of each kind and the current choice. An unknown id chooses the first theme of its kind.</summary>
public sealed class ThemeManager(
    IReadOnlyList<CardFrontTheme> cardFrontThemes,
    IReadOnlyList<CardBackTheme> cardBackThemes,
    IReadOnlyList<BackgroundTheme> backgroundThemes)
{
    /// <summary>
    /// Null until a theme is set; the properties then answer with the first theme, while the Set
    /// methods report "" as the last id.
    /// </summary>
    private CardFrontTheme? _cardFront;
    private CardBackTheme? _cardBack;
    private BackgroundTheme? _background;

    public IReadOnlyList<CardFrontTheme> CardFrontThemes => cardFrontThemes;

    public IReadOnlyList<CardBackTheme> CardBackThemes => cardBackThemes;

    public IReadOnlyList<BackgroundTheme> BackgroundThemes => backgroundThemes;

    public CardFrontTheme CardFrontTheme { get => _cardFront ?? cardFrontThemes[0]; set => _cardFront = value; }

    public CardBackTheme CardBackTheme { get => _cardBack ?? cardBackThemes[0]; set => _cardBack = value; }

    public BackgroundTheme BackgroundTheme { get => _background ?? backgroundThemes[0]; set => _background = value; }

    /// <summary>
    /// The right side of the tuple is evaluated before the assignment, so lastId is the id from
    /// before the change. With the built-in themes, going from "bold" to an unknown id fires "bold"
    /// and "classic". Choosing the same theme again fires too.
    /// </summary>
    public void SetCardFrontTheme(string? id, bool fireSignal)
    {
        (var lastId, CardFrontTheme) = (_cardFront?.Id ?? "", Find(cardFrontThemes, id));
        if (fireSignal)
            SignalHub.Fire(new CardFrontChangedSignal(lastId, CardFrontTheme.Id));
    }

    public void SetCardBackTheme(string? id, bool fireSignal)
    {
        (var lastId, CardBackTheme) = (_cardBack?.Id ?? "", Find(cardBackThemes, id));
        if (fireSignal)
            SignalHub.Fire(new CardBackChangedSignal(lastId, CardBackTheme.Id));
    }

    public void SetBackgroundTheme(string? id, bool fireSignal)
    {
        (var lastId, BackgroundTheme) = (_background?.Id ?? "", Find(backgroundThemes, id));
        if (fireSignal)
            SignalHub.Fire(new BackgroundChangedSignal(lastId, BackgroundTheme.Id));
    }

    /// <summary>All five sprites of the card in the current themes.</summary>
    public CardSprites GetCardSprites(Card card)
    {
        // The back is set here because the front theme fills in only the other four layers.
        var sprites = new CardSprites { back = CardBackTheme.Sprite };
        CardFrontTheme.GetCardSprites(card, sprites);
        return sprites;
    }

    private static T Find<T>(IReadOnlyList<T> themes, string? id) where T : Theme =>
        themes.FirstOrDefault(theme => theme.Id == id) ?? themes[0];
}
