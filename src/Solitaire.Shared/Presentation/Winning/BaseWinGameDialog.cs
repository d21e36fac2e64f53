/*
 * Fills the rows with a game's results and runs their animation as one sequence, held in
 * _animationSeq. A subclass calls Show, which sets the values before Open builds the sequence from
 * rows and reward. _currentGameData doubles as the open flag: Open sets it and Close clears it, so
 * closing twice does nothing. Closing early completes the sequence with its callbacks instead of
 * dropping it.
 */
using Kelvoro;

namespace Solitaire;

/// <summary>The results of a won game, whose rows slide in one by one, then its reward, and confetti to finish.</summary>
public abstract partial class BaseWinGameDialog : BaseDialog
{
    private const float kToastTime = 3;

    private readonly OrderedDictionary<string, StatisticsCellUI> _cells = [];
    private Sequence? _animationSeq;

    // Null while the dialog is closed or closing.
    private CardGameData? _currentGameData;

    private static SharedUIConfig.WinGameDialog Config => Locator<SharedUIConfig>.Instance.winGameDialog;

    protected abstract GameUserData Player { get; }

    /// <summary>For developers: runs the whole win flow on the table as it is.</summary>
    public static void TestWinGame()
    {
        Stage.Find<BaseGameController>()?.GameHub.AddEvent(new WinGameEvent());
        LogConsole.Hide();
    }

    /// <summary>For developers: plays the rows and the latest reward.</summary>
    public void TestAnim() => Open(Stage.Find<BaseGameController>()!.SharedData.Game).Play();

    public void OnNewGameClicked()
    {
        SignalHub.Fire(new NewGameRequestSignal(isWin: true));
        Close();
    }

    public void OnShareClicked()
    {
        var toast = Closest<BaseUIController>()!.toastNotification;
        // Seed and time are read at the click, so this needs an open dialog. The callback uses the
        // toast found above and does not search the dialog's ancestors again.
        DealSharing.Share(_currentGameData!.seed, _currentGameData.time, onShared: () =>
            toast.Show("Copied to the clipboard", "Paste it into a message to share your win.", kToastTime));
    }

    protected void Show(CardGameData gameData, IGameStatistics statistics)
    {
        SetValue("game_number", $"#{gameData.seed}");
        SetValue("time", CommonUtils.TimeToString(gameData.time));
        SetValue("best_time", CommonUtils.TimeToString(statistics.bestTime));
        SetValue("games_played", $"{statistics.gamesPlayed}");
        SetValue("games_won", $"{statistics.gamesWon}");
        SetValue("win_percentage", StatisticsBlockUI.Percentage(statistics));
        // Open returns the sequence unplayed, which lets the confetti be appended behind the
        // reward. An early Close runs this callback too, and OnDisable then stops the particles.
        Open(gameData).AppendCallback(_particle.Play).Play();
    }

    protected void SetValue(string id, string value) => _cells[id].Value = value;

    protected override void OnCreate()
    {
        this.BindScreen(_ => FitToScreen());
        FitToScreen();
        // A deal can also begin behind the dialog's back, from the console.
        this.Bind<EndTurnSignal>(_ => Close(), receiveImmediately: true);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        _particle.Stop();
    }

    private Sequence Open(CardGameData gameData)
    {
        // An earlier run must finish before the new one is built, or its late callbacks would
        // overwrite the starting state that PlayRewardAnimation sets.
        _animationSeq?.Complete(withCallbacks: true);
        _currentGameData = gameData;
        PlayShowAnimation();
        return _animationSeq = new Sequence()
            .Append(PlayCellAnimation())
            .Append(_reward.PlayRewardAnimation(Player))
            .OnComplete(() => _animationSeq = null);
    }

    private void Close()
    {
        if (_currentGameData is null)
            return;
        // Cleared first, so that a Close reached from one of the callbacks below returns at once.
        _currentGameData = null;
        PlayHideAnimation(HideCompletion.Deactive);
        _animationSeq?.Complete(withCallbacks: true);
    }

    private Sequence PlayCellAnimation()
    {
        var sequence = new Sequence();
        foreach (var (index, cell) in _cells.Values.Index())
        {
            // The labels move, not the cells, so the stripes stay in place. They are set aside
            // while the sequence is built, which hides them before their turn. With a start delay
            // of 0.5 and 0.1 per cell, the fourth row (index 3) starts at 0.8.
            foreach (var label in cell.Descendants<Label>())
                sequence.Insert(Config.animStartDelay + Config.animDelayPerCell * index, label.SetAside().SlideIn());
        }

        return sequence;
    }
}
