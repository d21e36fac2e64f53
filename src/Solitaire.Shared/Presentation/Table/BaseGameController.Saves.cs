namespace Solitaire;

public abstract partial class BaseGameController
{
    /// <summary>
    /// Saves that fail are told as the table comes into view and at the start of each later run of failures, whichever
    /// stored file it is: a game, a record or a setting that is not kept is lost all the same.
    /// </summary>
    private static void TellOfFailingSaves()
    {
        Host.Current.SavesStartedFailing += FireNotSaved;
        if (Host.Current.SavesAreFailing)
            FireNotSaved();
    }

    private static void StopTellingOfSaves() => Host.Current.SavesStartedFailing -= FireNotSaved;

    private static void FireNotSaved() => SignalHub.Fire<GameNotSavedSignal>();
}
