namespace Solitaire;

/// <summary>The side of the table on which the stock or the free cells, and the finished piles, lie.</summary>
public enum LayoutDirection { Left, Right }

/// <summary>The settings and progress that each game keeps for itself. Each lists the members that it stores.</summary>
public abstract class GameUserData : Data, IBookingRecord
{
    public LayoutDirection layoutDirection = LayoutDirection.Right;
    public bool enableShowTimer = true;
    public bool enableGameAssistant;
    public int level = 1;

    /// <summary>The experience gathered towards the next level.</summary>
    public int xp;

    public List<long>? bookedGames { get; set; } = [];

    // What the latest win brought, for the win dialog. It is not stored.
    public bool isLevelUp;
    public int lastLevel = 1;
    public int lastXP;
    public int rewardXP;

    public override DataType DataType => DataType.SeparatedProfile;

    protected internal override void Repair()
    {
        (level, xp) = (Math.Clamp(level, 1, kOutOfReach), xp is < 0 or > kOutOfReach ? 0 : xp);
        if (!Enum.IsDefined(layoutDirection))
            layoutDirection = LayoutDirection.Right;
    }
}
