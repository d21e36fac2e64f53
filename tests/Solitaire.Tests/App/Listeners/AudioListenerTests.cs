/*
 * Checks which sound each signal starts, using a bare host instead of the whole app. Start runs
 * the audio system job and then one game's listener job. Heard fires a batch of signals, steps a
 * single frame and returns the names of the clips the mixer started, collected in _played by the
 * constructor's handler.
 */
using Solitaire.Spider;

namespace Solitaire.Tests.Listeners;

public sealed class AudioListenerTests : IDisposable
{
    private readonly TestHost _host = new();
    private readonly List<string> _played = [];

    public AudioListenerTests()
    {
        // No app start runs here, so the test puts the data system in the locator itself, before
        // any record is read or job run.
        Locator<IDataSystem>.Set(new DataSystem());
        _host.Mixer.Started += clip => _played.Add(clip.Name);
    }

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Each_signal_plays_its_effect_once_a_frame(bool isSpider)
    {
        Start(isSpider ? new InitAudioListenerJob() : new Solitaire.FreeCell.InitAudioListenerJob());
        Assert.Equal("card_pickup", HeardForTen<TapCardSignal>());
        Assert.Equal("card_tap_failed", HeardForTen<TapCardFailedSignal>());
        Assert.Equal("card_drop", HeardForTen<DropCardSignal>());
        Assert.Equal("card_deal", HeardForTen<DealCardSignal>());
        Assert.Equal("card_deal_reverse", HeardForTen<DealCardReverseSignal>());
        Assert.Equal("card_deal_failed", HeardForTen<DealCardFailedSignal>());
        // Finishing a pile is silent in FreeCell, and an empty string means that no clip started.
        Assert.Equal(isSpider ? "start_finish_pile" : "", HeardForTen<StartFinishPileSignal>());
        Assert.Equal(isSpider ? "finish_pile" : "", HeardForTen<FinishPileSignal>());
        Assert.Equal("out_of_moves", HeardForTen<OutOfMovesSignal>());
        Assert.Equal("win_game", HeardForTen<WinGameSignal>());
        Assert.Equal("win_game_anim_1", HeardForTen<EndGameAnim1Signal>());
        Assert.Equal("generic_button", HeardForTen<ButtonPressedSignal>());
    }

    /// <summary>
    /// Unlike the effects above, reward steps are not merged within a frame: two xp_full give two
    /// sounds. One burst starts two clips, and names are matched by case, so XP_FULL is silent.
    /// </summary>
    [Theory]
    [InlineData("xp_spawn xp_fill", "win_game_xp_spawn win_game_xp_fill")]
    [InlineData("xp_full xp_full", "win_game_xp_full win_game_xp_full")]
    [InlineData("rank_transition_start", "win_game_rank_transition_start")]
    [InlineData("rank_transition_burst", "win_game_rank_transition_burst win_game_rank_transition_finish")]
    [InlineData("anim_1 XP_FULL", "")]
    public void Every_step_of_the_reward_is_heard(string states, string effects)
    {
        Start(new InitAudioListenerJob());
        Assert.Equal(effects, Heard(states.Split().Select(state => new WinGameAnimSignal(state))));
    }

    [Fact]
    public void A_saved_volume_of_zero_keeps_the_game_silent_until_it_is_raised()
    {
        // The volume is set before Start so that the audio system finds it when it is set up;
        // raising it later takes effect without another start.
        Records.Get<CommonUserData>().soundEffectsVolume = 0;
        Start(new InitAudioListenerJob());
        Assert.Equal("", HeardForTen<DropCardSignal>());
        Locator<IAudioSystem>.Instance.EffectVolume = 0.5f;
        Assert.Equal("card_drop", HeardForTen<DropCardSignal>());
    }

    private static void Start(Job listener)
    {
        new InitAudioSystemJob(BuiltInSounds.Create()).Run();
        listener.Run();
    }

    /// <summary>
    /// A new array holds ten default signals, enough to show that repeats within a frame play only
    /// once.
    /// </summary>
    private string HeardForTen<T>() where T : struct, ISignal => Heard(new T[10]);

    private string Heard<T>(IEnumerable<T> signalsOfOneFrame) where T : struct, ISignal
    {
        // Clips from earlier calls are dropped, so one test can call this many times. Every signal
        // is fired before the single step, which puts them all in the same frame.
        _played.Clear();
        foreach (var signal in signalsOfOneFrame)
            SignalHub.Fire(signal);
        _host.Step();
        return string.Join(' ', _played);
    }
}
