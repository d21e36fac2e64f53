namespace Solitaire;

/// <summary>The experience that each level asks for and the rank that it bears. Keys are level ranges such as "1-5".</summary>
public sealed class LevelConfig : ConfigData
{
    /// <summary>More ranges than any curve needs; each is looked at for every change of level.</summary>
    private const int kMostRanges = 1000;

    private const int kLongestTitle = 40;

    public Dictionary<string, int> levelXPs = [];
    public Dictionary<string, RankConfig> ranks = [];
    public RankExtensionConfig rankExtension = new();

    private BadgeList _badgeList = new([]);
    private List<LevelInfo> _levelInfos = [];
    private List<RankInfo> _rankInfos = [];

    // The levels from which on the experience needed changes, lowest first, with what is needed from there on.
    private (int Level, int RequireXP)[] _stretches = [];

    /// <summary>Why a document cannot be played with; null when it can.</summary>
    public static string? FindFault(string? json) => FindFault<LevelConfig>(json);

    public void Setup(BadgeList badgeList)
    {
        _badgeList = badgeList;
        _levelInfos = [.. Ranges(levelXPs).Select(range => new LevelInfo(range.Min, range.Max, range.Value))];
        _rankInfos = [.. Ranges(ranks).Select(range => Describe(range.Min, range.Max, range.Value))];

        // Within a stretch no range begins or ends, so the first range that holds its first level holds all of it.
        var starts = _levelInfos.SelectMany(info => new[] { info.minLevel, info.maxLevel + 1 }).Append(1).Distinct().Order();
        _stretches = [.. starts.Select(level => (level, RequireXPOf(level)))];
    }

    /// <summary>The experience needed to leave a level. Levels beyond the table ask for as much as its highest range.</summary>
    public int GetRequireXP(int level) => _stretches[StretchOf(level)].RequireXP;

    /// <summary>
    /// The level and the experience within it after a reward. It takes a step for each stretch of levels that ask for the
    /// same, not for each level, and stops at the highest level that a record can hold.
    /// </summary>
    public (int Level, int XP) AddXP(int level, int xp, int reward)
    {
        var (now, gathered) = ((long)Math.Clamp(level, 1, kOutOfReach), Math.Max(0L, (long)xp + reward));
        for (var stretch = StretchOf((int)now); now < kOutOfReach; stretch++)
        {
            var (end, require) = (stretch + 1 < _stretches.Length ? Math.Min(_stretches[stretch + 1].Level, kOutOfReach) : kOutOfReach,
                (long)_stretches[stretch].RequireXP);
            var levels = Math.Min(gathered / require, end - now);
            (now, gathered) = (now + levels, gathered - levels * require);
            if (now < end)
                break;
        }

        return ((int)now, (int)Math.Min(gathered, GetRequireXP((int)now)));
    }

    /// <summary>Every level has a rank: past the listed ones they are numbered without end.</summary>
    public RankInfo GetRankInfo(int level)
    {
        level = Math.Max(level, 1);
        if (level < rankExtension.fromLevel)
            return _rankInfos.First(info => info.minLevel <= level && level <= info.maxLevel);
        var title = $"{Cut(rankExtension.baseTitle, kLongestTitle)} {(level - rankExtension.fromLevel) / rankExtension.stepLevel + 1}";
        return Describe(0, 0, new() { title = title, badge = rankExtension.badge, color = rankExtension.color });
    }

    protected override string? FindFault()
    {
        if (levelXPs.Count > kMostRanges || ranks.Count > kMostRanges)
            return $"it has more than {kMostRanges} ranges";
        if (Ranges(levelXPs).Concat(Ranges(ranks).Select(range => (range.Min, range.Max, 1))).Any(range => range.Max > kOutOfReach))
            return $"a range goes beyond level {kOutOfReach}";
        var gap = FirstGap(levelXPs);
        if (gap == 1 || Ranges(levelXPs).Any(range => range.Min > gap))
            return $"it has no experience for level {gap}";
        if (levelXPs.Values.Min() <= 0 || levelXPs.Values.Max() > kOutOfReach)
            return $"a level asks for no experience or for more than {kOutOfReach}";
        if (FirstGap(ranks) < rankExtension.fromLevel)
            return "a level has no rank";
        return rankExtension is { fromLevel: >= 0 and <= kOutOfReach, stepLevel: > 0 and <= kOutOfReach }
            ? null
            : "its generated ranks have no start or no step, or lie beyond reach";
    }

    private static IEnumerable<(int Min, int Max, T Value)> Ranges<T>(Dictionary<string, T> table) => table.Select(entry =>
        entry.Key.Split('-') is [var low, var high]
        && int.TryParse(low, CultureInfo.InvariantCulture, out var min)
        && int.TryParse(high, CultureInfo.InvariantCulture, out var max) && 1 <= min && min <= max
            ? (min, max, entry.Value)
            : throw new FormatException($"\"{Cut(entry.Key, kLongestTitle)}\" is not a range of levels"));

    /// <summary>The lowest level, from 1 up, that none of the table's ranges holds.</summary>
    private static long FirstGap<T>(Dictionary<string, T> table) => Ranges(table).OrderBy(range => range.Min)
        .Aggregate(1L, (gap, range) => range.Min <= gap ? Math.Max(gap, range.Max + 1L) : gap);

    /// <summary>Reads "#RGB", "#RRGGBB" or "#RRGGBBAA"; anything else is white.</summary>
    private static SKColor ReadColor(string? text)
    {
        var alphaFirst = text is ['#', ..] and { Length: 9 } ? text[7..] + text[1..7] : text;
        return SKColor.TryParse(alphaFirst, out var color) ? color : SKColors.White;
    }

    private int RequireXPOf(int level) =>
        (_levelInfos.Find(info => info.minLevel <= level && level <= info.maxLevel) ?? _levelInfos.MaxBy(info => info.maxLevel)!)
        .requireXP;

    /// <summary>The index of the stretch that holds the level.</summary>
    private int StretchOf(int level)
    {
        var (low, high) = (0, _stretches.Length - 1);
        while (low < high)
        {
            var middle = (low + high + 1) / 2;
            (low, high) = _stretches[middle].Level <= level ? (middle, high) : (low, middle - 1);
        }

        return low;
    }

    private RankInfo Describe(int minLevel, int maxLevel, RankConfig rank) =>
        new(minLevel, maxLevel, Cut(rank.title, kLongestTitle), ReadColor(rank.color), _badgeList.Find(rank.badge));
}
