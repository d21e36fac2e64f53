namespace Solitaire;

/// <summary>Makes the views of a table, once, before any game is loaded or dealt.</summary>
public sealed class InitGameAction(GameSharedData sharedData) : Action
{
    public readonly GameSharedData sharedData = sharedData;
}

/// <summary>Makes a view for each card and an outline for each pile that has one.</summary>
public sealed class InitGameActionExecutor : ActionExecutor<InitGameAction>
{
    protected override bool Execute(InitGameAction request)
    {
        var data = request.sharedData;
        data.visualHelper.CalculateLayout();
        for (var id = 0; id < data.Game.CardCount; id++)
            data.cardRendererMap.Add(data.playingCardRoot.Add(new CardRenderer { Active = false }));
        foreach (var (pileId, outline) in data.visualHelper.Placeholders)
            data.cardTemplates[pileId] = data.cardPlaceHolderRoot.Add(new SpriteRenderer { Sprite = outline });
        data.ApplyLayout();
        return true;
    }
}
