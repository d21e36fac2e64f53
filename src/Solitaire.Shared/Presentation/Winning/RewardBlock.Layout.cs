using static Solitaire.Widgets;

namespace Solitaire;

public sealed partial class RewardBlock
{
    private const float kLargeBadge = 128;
    private const float kSmallBadge = 72;
    private const float kIconSize = 28;

    private readonly RankBadge _badge = new();
    private readonly Label _textTitle = Heading("").With(label => label.Wraps = false);
    private readonly Label _textLevel = Figure("").Tinted(Style.SecondaryText);
    private readonly Label _textRewardAmount = Figure("").Tinted(Style.Accent);

    // It also holds the copies that fly, whose offsets therefore count from it.
    private readonly Element _xpIcon = new Element(NewIcon()).At(Anchor.Center);
    private readonly Box _xpFillBar;
    private readonly Stack _rewardGroup;
    private readonly Element _standing;

    public RewardBlock()
    {
        _standing = Column(Space.Small,
            _textTitle,
            ProgressBar(out _xpFillBar),
            Row(Space.Tiny, _textLevel.Grow(), _xpIcon, _textRewardAmount, Caption("XP")));
        _rewardGroup = Column(Space.Medium, _badge.At(Anchor.Center), _standing.At(Anchor.Middle));
        Add(Group(_rewardGroup.At(Anchor.Middle)));
    }

    /// <summary>With room, a large badge stands over the figures; without, a small one beside them.</summary>
    public void Fit(bool isRoomy)
    {
        _badge.Size = isRoomy ? kLargeBadge : kSmallBadge;
        _badge.Margin = Insets.Symmetric(0, isRoomy ? Space.Small : 0);
        _rewardGroup.Axis = isRoomy ? Axis.Vertical : Axis.Horizontal;
        _standing.Flex = isRoomy ? 0 : 1;
        (_textTitle.Align, _textTitle.FontSize) = isRoomy ? (Align.Center, TextSize.Title) : (Align.Start, TextSize.Heading);
    }

    private static Image NewIcon() => Icon(Emblems.Experience, SKColors.White, kIconSize);
}
