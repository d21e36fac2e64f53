/*
 * Shows the player's standing in Spider King for one suit count at a time and starts the next
 * stage. The pager holds the chosen suit count, and the texts, the ladder, the ranking and the
 * play button all go by it. Turning the pager runs ShowStanding, which moves it and then redraws
 * title, standing and ladder from the saved progress. The dialogs are created when first opened
 * and stay in the layer that the menu hands over.
 */
using Solitaire.Spider;
using static Solitaire.Widgets;

namespace Solitaire;

/// <summary>The menu's Spider King page: how far up each suit count's ladder the player is.</summary>
/// <param name="dialogs">The layer over the menu, to which the page adds its dialogs.</param>
public sealed class SpiderKingWidget(Element dialogs) : MenuPage(
    "Climb the ladder, one winnable deal at a time.",
    new((Rank.King, Suit.Diamond), (Rank.King, Suit.Club), (Rank.King, Suit.Heart), (Rank.King, Suit.Spade)))
{
    private const float kCrownSize = 72;
    /// <summary>
    /// How many stages the ladder shows at once; half of them, where there are that many, lie below
    /// the current stage.
    /// </summary>
    private const int kRungs = 4;

    private readonly Label _textInfo = Heading("").Centered().Padded(Space.Medium);
    private readonly Element _ladder = new() { Flex = 1 };

    public int CurrentSuit => Pager.Suits;

    /// <summary>
    /// Created on first use because it takes this page's own methods, which a field initializer
    /// can't refer to.
    /// </summary>
    private SuitPager Pager => field ??= new(PrevSuit, NextSuit);

    private StandardDialog StandardDialog => field ??= dialogs.Add(new StandardDialog());

    private SpiderKingRankingDialog RankingDialog => field ??= dialogs.Add(new SpiderKingRankingDialog());

    private SpiderKingRuleDialog RuleDialog => field ??= dialogs.Add(new SpiderKingRuleDialog());

    private SpiderKingNameCreatorDialog NameDialog => field ??= dialogs.Add(new SpiderKingNameCreatorDialog());

    private static SpiderKingProgressData Progress => Records.Get<SpiderKingProgressData>();

    public void NextSuit() => ShowStanding(step: 1);

    public void PrevSuit() => ShowStanding(step: -1);

    /// <summary>A stage can be played only once its deal has come from the server.</summary>
    public void Play()
    {
        if (!Records.Get<SpiderKingMatchData>().TryGetCurrentSeed(CurrentSuit, out _))
        {
            StandardDialog.ShowConnectionError();
            return;
        }

        // Set before the call below, which saves this same record along with the chosen game.
        Records.Get<CommonUserData>().spiderKingSuit = CurrentSuit;
        MainMenuController.Play(GameID.SpiderKing, SceneNames.kSpider);
    }

    public void OpenRanking() => RankingDialog.Show(CurrentSuit);

    protected override void OnCreate()
    {
        // A suit count with no saved stage counts as 0.
        Pager.StartAtMost(suits => Progress.stages.GetValueOrDefault(suits));
        // A step of 0 leaves the pager where it is and only fills in the texts and the ladder.
        ShowStanding(step: 0);
        Compose(Play,
            Player(),
            Pager,
            Column(Space.Small,
                Group(_textInfo).Padded(0),
                Row(Space.Small,
                    Button("Ranking", OpenRanking, icon: Icons.Trophy).Grow(),
                    Button("Rules", () => RuleDialog.Show(), icon: Icons.Help).Grow()))
                .Padded(new(Space.Medium, 0, Space.Medium, Space.Medium)),
            _ladder);
    }

    /// <summary>Stages count from 0 and, as on the table, are shown from 1.</summary>
    private static Stack Rung(int stage, int current)
    {
        // Below the current stage is won, equal to it is next, above it is still to come. With
        // current 5, stage 3 gives -2 and reads "Won".
        var (icon, note, color) = (stage - current) switch
        {
            < 0 => (Icons.Check, "Won", Style.Text),
            0 => (Icons.Play, "Up next", Style.Accent),
            _ => (Icons.Star, "", Style.SecondaryText),
        };
        // Adding a long keeps the sum from overflowing at the largest int.
        return Row(Space.Medium,
            Icon(icon, color), Figure($"Stage {stage + 1L}").Tinted(color).Grow(), Caption(note).Tinted(color));
    }

    // A player who has only ever started from FreeCell has not been given a name.
    private Element Player()
    {
        // Without a name the row reads "Guest", hides the info icon and can't be clicked, so the
        // name dialog opens only for a player who has a name.
        var hasName = !string.IsNullOrEmpty(Progress.name);
        var info = Icon(Icons.Info, Style.SecondaryText, TextSize.Body).With(icon => icon.Active = hasName);
        var name = Heading(hasName ? Progress.name : "Guest").With(label => (label.Wraps, label.HasTags) = (false, false));
        var row = Row(Space.Medium,
            Icon(Emblems.Crown, SKColors.White, kCrownSize),
            Column(0, Row(Space.Tiny, Caption("You play as"), info), name.Tinted(Style.Accent)).At(Anchor.Middle).Grow());
        return hasName ? Clickable(row, () => NameDialog.Show()).Padded(Space.Medium) : row.Padded(Space.Medium);
    }

    private void ShowStanding(int step)
    {
        // The step comes first, since CurrentSuit below reads the pager.
        Pager.Step(step);
        // Ranks count from 0, so a missing one is -1 rather than the default 0, which would read
        // as first place.
        var (stage, rank) = (Progress.stages.GetValueOrDefault(CurrentSuit), Progress.ranks.GetValueOrDefault(CurrentSuit, -1));
        Pager.Title.Text = $"Spider King - {SpiderStatisticsBlockUI.SuitName(CurrentSuit)}";
        _textInfo.Text = $"Your stage: {stage + 1L}\nYour rank: {(rank == -1 ? "No Rank" : rank + 1L)}";
        _ladder.Clear();
        // The window starts two below the current stage but never under 0. Stage 5 gives 3 to 6,
        // shown as 4 to 7: two won, one next, one ahead. Stage 1 gives 0 to 3.
        _ladder.Add(Lines(Enumerable.Range(Math.Max(0, stage - kRungs / 2), kRungs).Select(rung => Rung(rung, stage))));
    }
}
