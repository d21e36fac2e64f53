using Newtonsoft.Json;

namespace Solitaire;

/// <summary>Writes the game, with its history, to a file in the data folder if the turn has changed it, or if asked to.</summary>
public sealed class SaveGameAction(
    JsonSerializerSettings settings, string fileName, bool deleteWhenEnded, bool evenIfUnchanged = false) : Action
{
    public readonly string filePath = Path.Combine(Host.Current.Options.DataFolder, fileName);
    public readonly bool deleteWhenEnded = deleteWhenEnded;
    public readonly JsonSerializerSettings settings = settings;

    /// <summary>Set for the clock, which runs between turns without changing the game.</summary>
    public readonly bool evenIfUnchanged = evenIfUnchanged;
}

/// <summary>A failed write leaves the earlier file whole, and the game goes on. The first of a run of failures is told.</summary>
public sealed class SaveGameActionExecutor : ActionExecutor<SaveGameAction>
{
    private bool _isFailing;

    protected override bool Execute(SaveGameAction request)
    {
        try
        {
            if (DataSource.Data.GameState == GameState.Ended && request.deleteWhenEnded)
                SafeFile.Delete(request.filePath);
            else if (DataSource.DataChanged || request.evenIfUnchanged)
                SafeFile.Write(request.filePath, JsonConvert.SerializeObject(DataSource.Data, request.settings));
            else
                return true;
            _isFailing = false;
        }
        catch (Exception exception) when (SafeFile.IsFileError(exception))
        {
            Log.Warning($"The game could not be saved: {exception.Message}");
            if (!_isFailing)
                SignalHub.Fire<GameNotSavedSignal>();
            _isFailing = true;
        }

        return true;
    }
}
