/*
 * Writes the score and high score of a won game into the dialog before the base class shows it.
 */
namespace Solitaire.Spider;

/// <summary>Spider's win dialog, which also tells the score.</summary>
public sealed class WinGameDialog() : BaseWinGameDialog(("score", "Score"), ("high_score", "High score"))
{
    protected override GameUserData Player => Records.Get<SpiderUserData>();

    public void Show(SpiderGameData gameData, StatisticsSuit statistics)
    {
        // The names must match those given to the base constructor.
        SetValue("score", gameData.score.ToString(CultureInfo.InvariantCulture));
        SetValue("high_score", statistics.highScore.ToString(CultureInfo.InvariantCulture));
        // A win on the ladder leads to its next stage.
        _textNewGame.Text = gameData.GameType == GameType.SpiderKing ? "Next Stage" : "New Game";
        base.Show(gameData, statistics);
    }
}
