namespace Solitaire;

public abstract partial class BaseGameController
{
    // A kill loses no more of the clock than this.
    private const int kSecondsBetweenClockSaves = 10;

    private SaveGameAction? _saveTime;

    protected override void OnRemove()
    {
        Runner.OnAppPause -= SaveTime;
        SaveTime();
        StopTellingOfSaves();
    }

    /// <summary>
    /// The clock reaches the game file with a turn, so the seconds since the last one are written every few seconds of play,
    /// and when the app is put away, the scene ends or the window closes; else a resumed game would go back in time.
    /// </summary>
    private void KeepTimeOnLeaving(string saveFileName)
    {
        _saveTime = new(CommonUtils.serializerSettings, saveFileName, deleteWhenEnded: true, evenIfUnchanged: true);
        Runner.OnAppPause += SaveTime;
    }

    // Past the hub, which would clear the table's hints: only the file is written, as a turn would write it, and beside
    // the drawing thread, as every save is.
    private void SaveClock()
    {
        if (_saveTime is not null && Game.GameState == GameState.Playing)
            GameFile.At(_saveTime.filePath).Save(Game, _saveTime.settings, _saveTime.deleteWhenEnded, isBeforeRaise: false);
    }

    private void SaveTime()
    {
        if (_saveTime is not null && Game.GameState == GameState.Playing)
            GameHub.Process(_saveTime);
    }
}
