namespace Solitaire.Spider;

/// <summary>Moves cards between two piles of a Spider game.</summary>
[JsonTypeName("smv")]
public sealed class MoveCardsCommand : BaseMoveCardsCommand
{
    public override IRequest Reverse() => Reversed<MoveCardsCommand>();
}

/// <summary>A move has no further consequence by itself.</summary>
public sealed class MoveCardsCommandExecutor : BaseMoveCardsCommandExecutor<MoveCardsCommand>;
