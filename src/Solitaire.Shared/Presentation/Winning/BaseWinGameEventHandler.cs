namespace Solitaire;

/// <summary>Books a win at once, and then celebrates it: leaping cards, which a touch cuts short, and the win dialog.</summary>
public abstract class BaseWinGameEventHandler<TData>(params IWinAnimation[] winAnimations)
    : TableEventHandler<WinGameEvent, TData> where TData : GameSharedData
{
    private Sequence? _winGameSequence;

    /// <summary>The experience that the deal on the table is worth.</summary>
    protected abstract int RewardXP { get; }

    // The subscription lasts as long as the table, since a sequence that a new deal drops never gets to end one.
    protected override void Initialize() => Data.Table.Bind<TouchBeganSignal>(FastCompleteAnimation);

    protected override void Handle(WinGameEvent e)
    {
        var player = Data.UserData;
        (player.rewardXP, player.isLevelUp, player.lastLevel, player.lastXP) = (0, false, player.level, player.xp);
        if (Game.GameType != GameType.Custom)
        {
            UpdateStatistics();
            Records.Get<RateData>().Book(Game, isWin: true);
            UpdateXPAndLevel(player);
        }

        TrackGameHistory();
        Data.animController.TimeScale = 1;
        Enqueue(_winGameSequence = RandomWinAnimation().AnimSequence(Data).OnComplete(OnAnimationEnded));
    }

    protected abstract void UpdateStatistics();

    protected virtual void TrackGameHistory() { }

    protected abstract void ShowDialog();

    private void UpdateXPAndLevel(GameUserData player) => player.BookOnce(Game, _ =>
    {
        player.rewardXP = RewardXP;
        (player.level, player.xp) = Records.Get<LevelConfig>().AddXP(player.level, player.xp, player.rewardXP);
        player.isLevelUp = player.level > player.lastLevel;
        if (player.isLevelUp)
            SignalHub.Fire(new LevelUpSignal(player.level, player.lastLevel));
    });

    private IWinAnimation RandomWinAnimation() =>
        Records.Get<CommonUserData>().winGameAnimation ? Chance.Pick(winAnimations) : new EmptyWinAnimation();

    private void FastCompleteAnimation(TouchBeganSignal signal)
    {
        if (_winGameSequence is { IsPlaying: true })
            _winGameSequence.Complete();
    }

    private void OnAnimationEnded()
    {
        _winGameSequence = null;
        // Cards that go up by themselves can win the game behind the question whether to give it up.
        if (Data.uiController.standardDialog.Active)
            Data.uiController.standardDialog.Close();
        SignalHub.Fire(new WinGameSignal(Game.seed, Game.GameType));
        ShowDialog();
    }
}
