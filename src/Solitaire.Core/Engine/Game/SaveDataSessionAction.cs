namespace Solitaire;

/// <summary>Notes the state of the game for the main menu.</summary>
public sealed class SaveDataSessionAction : Action;

/// <summary>Writes a game's session record.</summary>
public sealed class SaveDataSessionActionExecutor<TRecord> : ActionExecutor<SaveDataSessionAction>
    where TRecord : SessionData, new()
{
    private readonly TRecord _sessionData = Records.Get<TRecord>();

    protected override bool Execute(SaveDataSessionAction request)
    {
        var game = (CardGameData)DataSource.Data;
        // The record describes the game that "Continue" opens, and that is never a stage of the ladder.
        if (game.GameType == GameType.SpiderKing)
            return true;
        _sessionData.isPlaying = game.GameState != GameState.Ended;
        _sessionData.seed = game.seed;
        _sessionData.playTime = game.time;
        _sessionData.Save();
        return true;
    }
}
