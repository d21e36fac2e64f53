/*
 * Drives a started app with weighted random taps, drags, resizes, key presses and button clicks,
 * all drawn from one seeded generator. Play makes each input through Act and then runs zero to
 * four frames of uneven length, so inputs often land in the middle of animations. At every 25th
 * input it lets the app settle and, if a game is on the table, compares the card views with the
 * model.
 */
using static Solitaire.Tests.PlayThroughs.TestApp;

namespace Solitaire.Tests.PlayThroughs;

/// <summary>Throws random input at the app without waiting for its animations.</summary>
public sealed class Monkey(TestApp app, int seed)
{
    private const int kInputsPerCheck = 25;

    private readonly Random _random = new(seed);

    /// <summary>The captions of buttons that it leaves alone.</summary>
    public string[] Shuns { get; init; } = [];

    /// <summary>The captions of buttons that it prefers every other time.</summary>
    public string[] Favours { get; init; } = [];

    /// <summary>
    /// The controller is tested first because Game and Table are reached through it and would throw
    /// without one.
    /// </summary>
    private static bool IsAtTable =>
        Controller is not null && Game.GameState is GameState.Initialized or GameState.Playing && Table.playingCardRoot.IsLive;

    /// <summary>
    /// Each read draws a new point, so a hold, move and release written with it go to three
    /// separate places.
    /// </summary>
    private Vector2 Anywhere => new(_random.Next(Screen.Width), _random.Next(Screen.Height));

    /// <summary>Every so often it lets the app come to rest, and checks the table.</summary>
    public void Play(int inputs)
    {
        for (var i = 1; i <= inputs; i++)
        {
            Act();
            for (var frames = _random.Next(5); frames > 0; frames--)
                app.Host.Step(_random.NextSingle() * 0.1f);
            // Settle returns the app itself, so the null test only places the call inside the
            // condition: the table is looked at after the app has come to rest.
            if (i % kInputsPerCheck == 0 && app.Settle() is not null && IsAtTable)
                app.AssertTableShowsModel();
        }
    }

    private void Act()
    {
        var isTableFree = IsAtTable && UICanvas.ElementAt(PointOfPile(0)) is null;
        // Draws under 30 need no cards, so they are the only ones made while something covers the
        // table. On a free table a draw of 35 clicks a card, and 56 to 99 plays a hinted move, or
        // the stock when there is none.
        _ = _random.Next(isTableFree ? 100 : 30) switch
        {
            < 6 => app.Tap(Anywhere),
            < 8 => app.Hold(Anywhere).MoveTo(Anywhere).LetGo(Anywhere),
            < 9 => app.Resize(_random.Next(360, 1600), _random.Next(360, 1200)),
            < 20 => app.Press(Key.Escape),
            < 30 => ClickAButton(isTableFree),
            < 34 => app.ClickStock(),
            < 42 => app.ClickCard(AnyCard()),
            < 48 => app.Tap(PointOf(AnyCard())).Tap(Input.Pointer!.Value),
            < 54 => app.Drag(AnyCard(), Pick([.. Game.cardCollectionMap.Keys])),
            < 56 => Interrupt(),
            _ when Game.hintScoreDatas.Count == 0 => app.ClickStock(),
            _ => app.Drag(Game.hintScoreDatas.MaxBy(move => move.score * _random.NextSingle())),
        };
    }

    private TestApp ClickAButton(bool isTableFree)
    {
        // Games that start over at every turn would never get anywhere.
        string[] shunned = isTableFree && _random.Next(8) > 0 ? [.. Shuns, "New game", "Restart"] : Shuns;
        Button[] buttons =
        [
            .. Stage.Root.Descendants<Button>().Where(button => button.IsLive && IsReachable(button))
                .Where(button => !button.Descendants<Label>().Any(label => shunned.Contains(label.Text))),
        ];
        // The coin is tossed only if a favourite is within reach; otherwise the choice is even
        // among the buttons left.
        if (Array.Find(buttons, button => button.Descendants<Label>().Any(label => Favours.Contains(label.Text))) is { } favourite
            && _random.Next(2) == 0)
            return app.Tap(Middle(favourite));
        return app.Tap(buttons.Length > 0 ? Middle(Pick(buttons)) : Anywhere);
    }

    private TestApp Interrupt()
    {
        app.Hold(PointOf(AnyCard())).MoveTo(Anywhere);
        Input.CancelTouch();
        return app.LetGo(Anywhere);
    }

    /// <summary>
    /// Two draws in three take a card that can be moved; the rest take any card id, face-down and
    /// covered ones included.
    /// </summary>
    private int AnyCard() => _random.Next(3) > 0 && Game.availableSubCardCollections.Count > 0
        ? Pick(Game.availableSubCardCollections).cardId
        : _random.Next(Game.CardCount);

    /// <summary>
    /// An empty list would throw here, so ClickAButton and AnyCard check the count first.
    /// </summary>
    private T Pick<T>(IReadOnlyList<T> items) => items[_random.Next(items.Count)];
}
