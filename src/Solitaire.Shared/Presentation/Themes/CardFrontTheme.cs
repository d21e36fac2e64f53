namespace Solitaire;

/// <summary>A set of card faces: one blank face, and the marks that each rank and suit puts on it.</summary>
public sealed class CardFrontTheme(
    string id,
    string name,
    Sprite front,
    IEnumerable<CardFrontTheme.SpriteDefine> ranks,
    IEnumerable<CardFrontTheme.SpriteDefine> smallSuits,
    IEnumerable<CardFrontTheme.SpriteDefine> bigSuits) : Theme(id, name)
{
    private Dictionary<(Suit, int), Sprite> _cachedRanks = [];
    private Dictionary<(Suit, int), Sprite> _cachedSmallSuits = [];
    private Dictionary<(Suit, int), Sprite> _cachedBigSuits = [];
    private bool _initialized;

    /// <summary>Expands the templates, once. The first lookup does so by itself.</summary>
    public void Initialize()
    {
        if (_initialized)
            return;
        (_cachedRanks, _cachedSmallSuits, _cachedBigSuits) = (Expand(ranks), Expand(smallSuits), Expand(bigSuits));
        _initialized = true;
    }

    /// <summary>The sprites of a face, without a back.</summary>
    public CardSprites GetCardSprites(Rank rank, Suit suit) => Fill(new(), (suit, (int)rank));

    /// <summary>Fills in the card's face and leaves the back as it is.</summary>
    public void GetCardSprites(Card card, CardSprites cardSprites) => Fill(cardSprites, (card.suit, card.RankValue));

    private CardSprites Fill(CardSprites sprites, (Suit, int) face)
    {
        Initialize();
        sprites.front = front;
        sprites.rank = _cachedRanks[face];
        sprites.smallSuit = _cachedSmallSuits[face];
        sprites.bigSuit = _cachedBigSuits[face];
        return sprites;
    }

    private static Dictionary<(Suit, int), Sprite> Expand(IEnumerable<SpriteDefine> defines)
    {
        Dictionary<(Suit, int), Sprite> sprites = [];
        foreach (var define in defines)
        {
            define.Parse();
            foreach (var suit in define.SuitValues)
            {
                foreach (var rank in define.RankValues)
                    sprites[(suit, rank)] = define.Sprite;
            }
        }

        return sprites;
    }

    /// <summary>A mark and the cards it serves, as in "1-13:C,S" or "11,12,13:H". Of two for one card, the later holds.</summary>
    public sealed class SpriteDefine(string template, Sprite sprite)
    {
        public Sprite Sprite => sprite;

        public List<int> RankValues { get; private set; } = [];

        public List<Suit> SuitValues { get; private set; } = [];

        public void Parse()
        {
            var pieces = template.Split(':');
            RankValues = pieces[0].Split('-') is [var first, var last, ..]
                ? Range(Number(first), Number(last))
                : [.. pieces[0].Split(',').Select(Number)];
            SuitValues = [.. pieces[1].Split(',').Select(SuitConverter.Convert)];
        }

        private static List<int> Range(int first, int last) => [.. Enumerable.Range(first, Math.Max(last - first + 1, 0))];

        private static int Number(string text) => int.Parse(text, CultureInfo.InvariantCulture);
    }
}
