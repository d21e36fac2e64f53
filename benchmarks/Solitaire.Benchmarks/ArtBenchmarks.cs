/*
 * Measures theme art being turned into pixels, for a whole deck and for one background. Both
 * benchmarks first select a theme on the shared manager, so that change counts in the time. They
 * then rasterise the sprites and dispose of each result at once.
 */
namespace Solitaire.Benchmarks;

/// <summary>What a first deal, a change of theme or a new window size costs in rasterising.</summary>
public class ArtBenchmarks
{
    private const float kCardPixels = 110;

    private readonly ThemeManager _themes = BuiltInThemes.Create();

    [Benchmark]
    [Arguments("classic")]
    [Arguments("bold")]
    [Arguments("four-colour")]
    public void Deck(string front)
    {
        _themes.SetCardFrontTheme(front, fireSignal: false);
        // Card 51 gets suit 51 % 4 = 3 and rank 51 / 4 + 1 = 13.
        var layers = Enumerable.Range(0, 52)
            .Select(i => _themes.GetCardSprites(new((Suit)(i % 4), (Rank)(i / 4 + 1), isReveal: true)))
            .SelectMany(card => new[] { card.back!, card.front!, card.rank!, card.smallSuit!, card.bigSuit! });
        foreach (var layer in layers.Distinct())
        {
            // Scales so that a layer as wide as CardArt.Size.X comes out 110 pixels wide.
            var pixels = layer.Size * kCardPixels / CardArt.Size.X;
            layer.Rasterise(new((int)pixels.X, (int)pixels.Y)).Dispose();
        }
    }

    [Benchmark]
    [Arguments("felt", 1280)]
    [Arguments("walnut", 1280)]
    [Arguments("felt", 3840)]
    public void Background(string id, int side)
    {
        _themes.SetBackgroundTheme(id, fireSignal: false);
        _themes.BackgroundTheme.Sprite.Rasterise(new(side, side)).Dispose();
    }
}
