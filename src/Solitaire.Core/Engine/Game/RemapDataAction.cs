namespace Solitaire;

/// <summary>Makes a game that was just loaded playable, and has it shown.</summary>
public sealed class RemapDataAction : Action
{
    // The file was written before its turn raised the version; this turn makes up for that.
    public override bool ModifyData => true;
}

/// <summary>Restores the links that the game file leaves out.</summary>
public abstract class BaseReMapDataActionExecutor : ActionExecutor<RemapDataAction>
{
    protected override bool Execute(RemapDataAction request)
    {
        var game = (CardGameData)DataSource.Data;
        game.LinkPiles();
        AnnounceFigures();
        DataSource.AddEvent(new UpdateBoardEvent());
        Log.Info($"Load Game: #{game.seed}");
        return true;
    }

    protected virtual void AnnounceFigures() => DataSource.AddEvent(new UpdateTimeEvent(((CardGameData)DataSource.Data).time));
}
