namespace Solitaire.Spider;

/// <summary>The sounds of the Spider start-up: the common ones, and those of a completed run.</summary>
public sealed class InitAudioListenerJob : AudioListenerJob
{
    protected override void BindOwnSignals()
    {
        Bind<StartFinishPileSignal>("start_finish_pile");
        Bind<FinishPileSignal>("finish_pile");
    }
}
