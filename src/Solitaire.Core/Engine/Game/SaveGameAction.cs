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

/// <summary>
/// A failed write leaves the earlier file whole, and the game goes on; the writer makes it again at the next chance, and
/// each later turn tries again. The bytes are made here and written beside the frames, in their turn after the records
/// that the turn changed. A turn waits for the last turn's game file to reach the disk before it hands over its own, so
/// a kill loses at most the turn in hand, however slow the disk: with a player's pace and a working disk that wait is
/// over before it begins. See <see cref="GameFile"/> for what is written.
/// </summary>
public sealed class SaveGameActionExecutor : ActionExecutor<SaveGameAction>
{
    protected override bool Execute(SaveGameAction request)
    {
        SafeFile.Settle(request.filePath);
        var (game, file) = ((CardGameData)DataSource.Data, GameFile.At(request.filePath));
        if ((game.GameState == GameState.Ended && request.deleteWhenEnded) || DataSource.DataChanged
            || request.evenIfUnchanged || file.IsFailing)
            file.Save(game, request.settings, request.deleteWhenEnded, isBeforeRaise: DataSource.DataChanged);
        return true;
    }
}
