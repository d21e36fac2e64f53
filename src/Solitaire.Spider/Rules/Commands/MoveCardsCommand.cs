namespace Solitaire.Spider;

/// <summary>Moves cards between two piles of a Spider game.</summary>
[JsonTypeName("smv")]
public sealed class MoveCardsCommand : BaseMoveCardsCommand
{
    private MoveCardsCommand? _reverse;

    public override IRequest Reverse() => _reverse ??= Reversed<MoveCardsCommand>();
}

/// <summary>A move has no further consequence by itself.</summary>
public sealed class MoveCardsCommandExecutor : BaseMoveCardsCommandExecutor<MoveCardsCommand>;
