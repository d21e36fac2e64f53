namespace Solitaire;

/// <summary>Turns the games' signals into sound effects for the rest of the run.</summary>
public abstract class AudioListenerJob : Job
{
    private IAudioSystem _audioSystem = null!;

    protected override void Execute()
    {
        _audioSystem = Locator<IAudioSystem>.Instance;
        Bind<TapCardSignal>("card_pickup");
        Bind<TapCardFailedSignal>("card_tap_failed");
        Bind<DropCardSignal>("card_drop");
        Bind<DealCardSignal>("card_deal");
        Bind<DealCardReverseSignal>("card_deal_reverse");
        Bind<DealCardFailedSignal>("card_deal_failed");
        BindOwnSignals();
        Bind<OutOfMovesSignal>("out_of_moves");
        Bind<WinGameSignal>("win_game");
        Bind<EndGameAnim1Signal>("win_game_anim_1");
        Bind<ButtonPressedSignal>("generic_button");
        SignalHub.Bind<WinGameAnimSignal>(OnWinGameAnim);
    }

    /// <summary>Binds the signals that only one game has.</summary>
    protected virtual void BindOwnSignals() { }

    /// <summary>Plays the effect once in every frame in which the signal was fired, however often.</summary>
    protected void Bind<T>(string effect) where T : struct, ISignal =>
        SignalHub.Bind<T>((_, _) => _audioSystem.PlayEffect(effect));

    private void OnWinGameAnim(WinGameAnimSignal signal)
    {
        if (signal.state is "xp_spawn" or "xp_fill" or "xp_full" or "rank_transition_start" or "rank_transition_burst")
            _audioSystem.PlayEffect($"win_game_{signal.state}");
        if (signal.state is "rank_transition_burst")
            _audioSystem.PlayEffect("win_game_rank_transition_finish");
    }
}
