using Newtonsoft.Json;

namespace Solitaire;

/// <summary>Moves cards from one pile to the open end of another. Each game stores it under a name of its own.</summary>
public abstract class BaseMoveCardsCommand : Command
{
    [JsonProperty("c")] public int[] cardIds = [];
    [JsonProperty("f")] public int fromCollectionId;
    [JsonProperty("t")] public int toCollectionId;

    protected T Reversed<T>() where T : BaseMoveCardsCommand, new() =>
        new() { cardIds = cardIds, fromCollectionId = toCollectionId, toCollectionId = fromCollectionId, IsReverse = true };
}

/// <summary>Carries out a move without asking: whoever queued it has checked the rules.</summary>
public abstract class BaseMoveCardsCommandExecutor<T> : CommandExecutor<T> where T : BaseMoveCardsCommand
{
    protected override bool Execute(T request)
    {
        var game = (CardGameData)DataSource.Data;
        game.PileAt(request.fromCollectionId).RemoveRange(request.cardIds);
        game.PileAt(request.toCollectionId).AddRange(request.cardIds);
        DataSource.AddEvent(
            new MoveCardsEvent(request.cardIds, request.fromCollectionId, request.toCollectionId, request.IsReverse));
        return true;
    }
}
