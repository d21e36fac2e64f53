/*
 * Checks the order in which an undo reverses the changes of a turn, by playing two drags and
 * taking back the second.
 */
using Solitaire.Spider;

namespace Solitaire.Tests.Engine;

public sealed class UndoTests() : RulesTest<SpiderGameData>(SpiderRules.Register)
{
    [Fact]
    public void An_undo_takes_back_the_newest_change_of_its_turn_first_and_all_of_them_in_one_turn()
    {
        const string earlier = "0:5d 4S|1:5H|2:9C 8H";
        // Arrange numbers the cards from 0 as they are written, so 5d is card 0 and 4S is card 1
        // in the expected events.
        Arrange("0:5d 4S|1:5H|2:9C|3:8H");
        Drag("8H", 2);
        Drag("4S", 1);
        Assert.Equal("move 1 from 0 to 1, face up 0, score 498", Course());
        // An undo removes a history entry but is a turn itself: the version rises, and the score
        // falls from 498 to 497 instead of going back.
        var (turns, version) = (Game.EventHistories.Count, Game.Version);

        Assert.True(Process(new UndoAction()));
        Assert.Equal("score 497, face down 0, move 1 from 1 to 0", Course());
        Assert.Equal((earlier, turns - 1, version + 1), (Table(), Game.EventHistories.Count, Game.Version));
    }

    /// <summary>What the latest turn changed, in order.</summary>
    private string Course() => string.Join(", ", Events.Select(e => e switch
    {
        MoveCardsEvent move => $"move {string.Join(' ', move.cardIds)} from {move.fromCollectionId} to {move.toCollectionId}",
        RevealCardEvent flip => $"face {(flip.isReveal ? "up" : "down")} {flip.cardId}",
        UpdateScoreEvent score => $"score {score.score}",
        _ => null,
    }).OfType<string>());
}
