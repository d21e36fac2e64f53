using Newtonsoft.Json;

namespace Solitaire.Spider;

/// <summary>Turns a card face up.</summary>
[JsonTypeName("srv")]
public sealed class RevealCardCommand : Command
{
    [JsonProperty("c")] public int cardId;

    private RevealCardCommand? _reverse;

    // Undone as often as a search goes back past it, so its reverse is made once.
    public override IRequest Reverse() => _reverse ??= new RevealCardCommand { cardId = cardId, IsReverse = true };
}

/// <summary>Turns the card, either way.</summary>
public sealed class RevealCardCommandExecutor : CommandExecutor<RevealCardCommand>
{
    protected override bool Execute(RevealCardCommand request)
    {
        var card = DataSource.SpiderData.cardMap[request.cardId];
        card.isReveal = !request.IsReverse;
        DataSource.AddEvent(new RevealCardEvent(card.id, card.isReveal, request.IsReverse));
        return true;
    }
}
