/*
 * Builds Spider's display and adds its dialogs and settings tabs. For each game either
 * SetGameNumber or SetStage writes the caption and decides whether the solution button is there.
 * OfferSolution is called just before a standard dialog opens; it shows the offer below it and,
 * once accepted, closes both before the solution is shown.
 */
using Quenrake;

namespace Solitaire.Spider;

/// <summary>Spider's heads-up display, with the pages and dialogs that only Spider has.</summary>
public sealed class SpiderUIController : BaseUIController
{
    public readonly Button buttonSolution;
    public readonly WinGameDialog winGameDialog = new();
    public readonly SpiderWatchAdBottomDialog watchAdBottomDialog;
    public readonly SpiderWatchAdDialog watchAdDialog = new();

    /// <summary>
    /// The button is made here so that the private constructor can both pass it to the base class
    /// and keep it in a field.
    /// </summary>
    public SpiderUIController() : this(Widgets.BarButton("Solution", Icons.Solution)) { }

    private SpiderUIController(Button solution) : base(solution)
    {
        // Hidden until SetGameNumber finds a stored solution for the deal.
        buttonSolution = solution.Emits("view_solution").Hidden();
        watchAdBottomDialog = Dialogs.Add(new SpiderWatchAdBottomDialog(standardDialog));
        Dialogs.Add(watchAdDialog);
        Dialogs.Add(winGameDialog);
        _settingDialog.AddTabs(
            new SpiderSettingsContent(), new SpiderStatisticsContent(standardDialog), new SpiderAboutContent());
        // The keys are the names that SetGameNumber puts in its sprite tag, so the two must change
        // together.
        textGameNumber.Sprites = new Dictionary<string, Sprite> { ["random"] = Icons.Random, ["custom"] = Icons.Custom };
    }

    /// <summary>The controls that Spider King does not offer.</summary>
    public IEnumerable<Node> spiderKingDisableGOs => [buttonNewGame];

    protected override bool IsTimerShown => Records.Get<SpiderUserData>().enableShowTimer;

    public override void SetGameNumber(int seed, GameType gameType)
    {
        // Only a custom deal has its own icon; a tutorial deal, for one, shows the random icon.
        textGameNumber.Text = $"<sprite name=\"{(gameType == GameType.Custom ? "custom" : "random")}\"> #{seed}";
        buttonSolution.Active = Records.Get<SolvedMatchesData>().Has(seed);
    }

    /// <summary>Stages count from 0, and are shown from 1.</summary>
    public void SetStage(int stage) => (textGameNumber.Text, buttonSolution.Active) = ($"Stage {stage + 1L}", false);

    /// <summary>If the game's solution is stored, offers it under the standard dialog, which is about to open.</summary>
    public void OfferSolution(SpiderGameData game, System.Action closeDialog, System.Action showSolution)
    {
        if (!Records.Get<SolvedMatchesData>().Has(game.seed))
            return;
        SpiderReplayGameController.Check(game.seed);
        watchAdBottomDialog.Show(OnWatch, game.unlockSolution);

        void OnWatch()
        {
            closeDialog();
            watchAdBottomDialog.Close();
            // An unlocked solution needs no ad, and when no ad is ready the solution opens at
            // once, so that the offer still does something.
            if (game.unlockSolution || !Orvex.IsRewardedReady())
                showSolution();
            else
                Orvex.ShowRewarded((_, _) => showSolution());
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // Lets code that holds no reference to the display find it through the locator.
        Locator<SpiderUIController>.Set(this);
    }
}
