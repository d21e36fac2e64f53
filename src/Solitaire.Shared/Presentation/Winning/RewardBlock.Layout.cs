using static Solitaire.Widgets;

namespace Solitaire;

public sealed partial class RewardBlock
{
    private const float kLargeBadge = 128;
    private const float kSmallBadge = 72;
    private const float kIconSize = 28;

    // It holds the block's place while the results slide in.
    private readonly Image _trophy = Icon(Icons.Trophy, Style.Accent, kSmallBadge);
    private readonly RankBadge _badge = new();
    private readonly Label _textTitle = Heading("").With(label => label.Wraps = false);
    private readonly Label _textLevel = Figure("").Tinted(Style.SecondaryText);
    private readonly Label _textRewardAmount = Figure("").Tinted(Style.Accent);

    // It also holds the copies that fly, whose offsets therefore count from it.
    private readonly Element _xpIcon = new Element(NewIcon()).At(Anchor.Center);
    private readonly Box _xpFillBar;
    private readonly Stack _rewardGroup, _rank, _standing;

    public RewardBlock()
    {
        _standing = Column(Space.Small, _textTitle, ProgressBar(out _xpFillBar));
        _rank = Column(Space.Medium, _badge.At(Anchor.Center), _standing.At(Anchor.Middle));
        var amount = Row(0, Figure("+").Tinted(Style.Accent), _textRewardAmount);
        _rewardGroup = Column(Space.Small, _rank, Row(Space.Tiny, _textLevel.Grow(), _xpIcon, amount, Caption("XP")));
        Add(Group(new Element(_trophy, _rewardGroup.At(Anchor.Middle))));
    }

    /// <summary>With room, a large badge stands over the title and the bar; without, a small one beside them.</summary>
    public void Fit(bool isRoomy)
    {
        _badge.Size = isRoomy ? kLargeBadge : kSmallBadge;
        _badge.Margin = Insets.Symmetric(0, isRoomy ? Space.Medium : 0);
        _rank.Axis = isRoomy ? Axis.Vertical : Axis.Horizontal;
        _standing.Flex = isRoomy ? 0 : 1;
        (_textTitle.Align, _textTitle.FontSize) = isRoomy ? (Align.Center, TextSize.Title) : (Align.Start, TextSize.Heading);
    }

    private static Image NewIcon() => Icon(Emblems.Experience, SKColors.White, kIconSize);
}
