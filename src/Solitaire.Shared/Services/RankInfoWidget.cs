/*
 * Shows a rank, a level and the progress through it. The overload for a player looks up the rank
 * and works out the progress, then passes them to the other one, which writes them to the labels,
 * the bar and the badge.
 */
using static Solitaire.Widgets;

namespace Solitaire;

/// <summary>A rank's badge beside its title, the level and the experience bar.</summary>
public sealed class RankInfoWidget : Element
{
    private const float kBadgeSize = 72;

    private readonly Image _imgBadge = new Image().Sized(kBadgeSize, kBadgeSize).At(Anchor.Center);
    private readonly Label _textTitle = Heading("").With(label => label.Wraps = false);
    private readonly Label _textLevel = Figure("").Tinted(Style.SecondaryText);
    private readonly Box _xpFillBar;

    public RankInfoWidget() => Add(Row(Space.Medium,
        _imgBadge,
        Column(Space.Small, Row(Space.Small, _textTitle.Grow(), _textLevel), ProgressBar(out _xpFillBar))
            .At(Anchor.Middle).Grow()));

    /// <summary>Shows where the player stands in one game.</summary>
    public void Setup(GameUserData player)
    {
        var levels = Records.Get<LevelConfig>();
        // The cast comes before the division, which would otherwise drop the fraction: 30 of 120
        // gives 0.25, not 0. LevelConfig.FindFault rejects a requirement of zero, which could not
        // be divided by.
        Setup(levels.GetRankInfo(player.level), player.level, (float)player.xp / levels.GetRequireXP(player.level));
    }

    public void Setup(RankInfo rankInfo, int level, float progress)
    {
        (_xpFillBar.FillAmount, _xpFillBar.Color) = (progress, rankInfo.color);
        _textLevel.Text = $"Level {level}";
        (_textTitle.Text, _textTitle.Color) = (rankInfo.title, rankInfo.color);
        _imgBadge.Sprite = rankInfo.badge;
    }
}
