/*
 * Lays out the reward as one timeline with computed start times. PlayRewardAnimation shows the
 * standing from lastLevel and lastXP, then inserts the icon flights and FillBar, which leads
 * through the gained levels to level and xp; the win must therefore be booked beforehand. Texts,
 * colours and the removal of flown icons happen in callbacks, so a sequence cut short without them
 * would leave the old standing on show.
 */
namespace Solitaire;

/// <summary>What a win brought: experience flies to the badge and fills the bar, through every level and rank gained.</summary>
public sealed partial class RewardBlock : Element
{
    private const int kIconCount = 10;
    private const int kLevelsShown = 5;
    private const float kPause = 0.25f;
    private const float kFlightTime = 0.5f;
    private const float kIconStepTime = 0.05f;
    private const float kIconFadeTime = 0.1f;
    private const float kIconSpread = 56;
    private const float kFillDelay = 1;
    private const float kFillTime = 1;
    private const float kEmptiesAfter = 1.1f;
    private const float kLevelTime = 1.15f;

    private static LevelConfig Levels => Records.Get<LevelConfig>();

    /// <summary>Shows the standing before the win at once, and returns the way from there. Its callbacks must all run.</summary>
    public Sequence PlayRewardAnimation(GameUserData player)
    {
        var rank = Levels.GetRankInfo(player.lastLevel);
        (_xpFillBar.FillAmount, _xpFillBar.Color) = (Progress(player.lastXP, player.lastLevel), rank.color);
        _textRewardAmount.Text = $"{player.rewardXP}";
        ShowLevel(player.lastLevel);
        ShowTitle(rank);
        _badge.Show(rank);
        _trophy.Alpha = 1;

        var sequence = _rewardGroup.SetAside().SlideIn().Join(_trophy.FadeTo(0, kIconFadeTime));
        // Without experience, as after a custom game, the block just slides in and the bar stays
        // where it was.
        if (player.rewardXP == 0)
            return sequence;
        // Taken once, before the inserts below lengthen the sequence.
        var time = sequence.Duration + kPause;
        sequence.InsertCallback(time, () => Announce("xp_spawn"));
        for (var i = 0; i < kIconCount; i++)
            sequence.Insert(time, FlyIcon(i));
        // The bar starts 1 second after the icons appear. The first icon reaches the badge at 0.5
        // + 0.25 + 0.5 = 1.25 and the tenth at 1.7, so filling and arrivals overlap.
        return sequence.Insert(time + kFillDelay, FillBar(player, rank));
    }

    /// <summary>
    /// The cast keeps the fraction: 50 of 200 gives 0.25, where integer division would give 0.
    /// </summary>
    private static float Progress(int xp, int level) => (float)xp / Levels.GetRequireXP(level);

    private static void Announce(string state) => SignalHub.Fire(new WinGameAnimSignal(state));

    private Sequence FlyIcon(int index)
    {
        // The copy stays hidden until its own flight starts, and is destroyed when the flight
        // completes.
        var icon = _xpIcon.Add(NewIcon().Hidden());
        var scatter = new Vector2(Chance.Range(-kIconSpread, kIconSpread), Chance.Range(-kIconSpread, kIconSpread));
        var flight = icon.From(() => _badge.Center - _xpIcon.Center, kFlightTime,
            (badge, t) => icon.Offset = Vector2.Lerp(scatter, badge, t));
        return new Sequence()
            .Append(icon.SlideTo(scatter, kFlightTime).SetEase(Ease.OutQuart).OnStart(() => icon.Active = true))
            .AppendInterval(kPause + kIconStepTime * index)
            .Append(flight.SetEase(Ease.OutQuart))
            .Append(icon.FadeTo(0, kIconFadeTime))
            .OnComplete(icon.Destroy);
    }

    private Sequence FillBar(GameUserData player, RankInfo rank)
    {
        var sequence = new Sequence().AppendCallback(() => Announce("xp_fill"));
        var time = 0f;
        // A reward that passes many levels shows only the last few of them filling up.
        for (var level = Math.Max(player.lastLevel, player.level - kLevelsShown) + 1; level <= player.level; level++)
        {
            // Within a level the bar is full at 1, empties at 1.1, and the next fill starts at
            // 1.15, so it begins from zero. From level 3 to 12 the loop shows 8 to 12; without a
            // new level it is skipped.
            sequence.Insert(time, _xpFillBar.FillTo(1, kFillTime).OnComplete(() => Announce("xp_full")))
                .Insert(time + kFillTime, AnimateLevel(level))
                .InsertCallback(time + kEmptiesAfter, () => _xpFillBar.FillAmount = 0);
            time += kLevelTime;
            var next = Levels.GetRankInfo(level);
            // The comparison starts from the rank before the win, so a rank gained in the skipped
            // levels still gets its change.
            if (next.badge == rank.badge)
                continue;
            var rankUp = AnimateRankUp(rank = next);
            sequence.Insert(time, rankUp);
            // The next fill waits until the rank change is over.
            time += rankUp.Duration;
        }

        // With xp at 0 the emptied bar is already right.
        return player.xp > 0 ? sequence.Insert(time, _xpFillBar.FillTo(Progress(player.xp, player.level), kFillTime)) : sequence;
    }

    /// <summary>
    /// The parameter gives each callback its own level; a lambda in the for loop itself would see
    /// the loop's last value.
    /// </summary>
    private Sequence AnimateLevel(int level) => _textLevel.Swap(() => ShowLevel(level));

    /// <summary>
    /// The bar is empty by now, so its new colour first shows with the next fill. The shine runs
    /// outside this sequence and does not hold that fill up.
    /// </summary>
    private Sequence AnimateRankUp(RankInfo nextRankInfo) => new Sequence()
        .AppendCallback(() => Announce("rank_transition_start"))
        .Append(_badge.Charge())
        .AppendCallback(() => Announce("rank_transition_burst"))
        .Append(_badge.BurstInto(nextRankInfo))
        .AppendInterval(kPause)
        .Append(_textTitle.Swap(() => ShowTitle(nextRankInfo)))
        .AppendCallback(() => _xpFillBar.Color = nextRankInfo.color)
        .AppendCallback(_badge.Shine);

    private void ShowLevel(int level) => _textLevel.Text = $"Level {level}";

    private void ShowTitle(RankInfo rank) => (_textTitle.Text, _textTitle.Color) = (rank.title, rank.color);
}
