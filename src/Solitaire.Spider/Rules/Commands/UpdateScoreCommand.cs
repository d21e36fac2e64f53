using Newtonsoft.Json;

namespace Solitaire.Spider;

/// <summary>
/// Changes the score. Undoing a change that cannot be reversed makes it once more: an undo costs what the move did.
/// </summary>
[JsonTypeName("sus")]
public sealed class UpdateScoreCommand(int deltaScore, bool canReverse) : Command
{
    public static readonly UpdateScoreCommand ForMove = new(SpiderConstant.kMoveScore, canReverse: false);
    public static readonly UpdateScoreCommand ForFinishedRun = new(SpiderConstant.kFinishedRunScore, canReverse: true);

    [JsonProperty("dt")] public readonly int deltaScore = deltaScore;
    [JsonProperty("r")] public readonly bool canReverse = canReverse;

    [JsonConstructor]
    public UpdateScoreCommand() : this(0, false) { }

    public override IRequest Reverse() =>
        new UpdateScoreCommand(canReverse ? -deltaScore : deltaScore, canReverse) { IsReverse = true };
}

/// <summary>The score never falls below zero, nor rises above the highest that a game can make.</summary>
public sealed class UpdateScoreCommandExecutor : CommandExecutor<UpdateScoreCommand>
{
    protected override bool Execute(UpdateScoreCommand request)
    {
        var game = DataSource.SpiderData;
        game.score = (int)Math.Clamp((long)game.score + request.deltaScore, 0, SpiderConstant.kHighestScore);
        DataSource.AddEvent(new UpdateScoreEvent(game.score));
        return true;
    }
}
