using Newtonsoft.Json;

namespace Solitaire;

/// <summary>The experience that each level asks for and the rank that it bears. Keys are level ranges such as "1-5".</summary>
public sealed class LevelConfig : ConfigData
{
    public Dictionary<string, int> levelXPs = [];
    public Dictionary<string, RankConfig> ranks = [];
    public RankExtensionConfig rankExtension = new();

    private BadgeList _badgeList = new([]);
    private List<LevelInfo> _levelInfos = [];
    private List<RankInfo> _rankInfos = [];

    /// <summary>Why a document cannot be played with; null when it can.</summary>
    public static string? FindFault(string? json)
    {
        try
        {
            // Read as the record store will read it, which is stricter than the default.
            var document = new JsonDataSerializer().Deserialize(json ?? "", typeof(LevelConfig));
            return document is LevelConfig config ? config.FindFault() : "it is missing";
        }
        catch (Exception exception) when (exception is JsonException or FormatException)
        {
            return exception.Message;
        }
    }

    public void Setup(BadgeList badgeList)
    {
        _badgeList = badgeList;
        _levelInfos = [.. Ranges(levelXPs).Select(range => new LevelInfo(range.Min, range.Max, range.Value))];
        _rankInfos = [.. Ranges(ranks).Select(range => Describe(range.Min, range.Max, range.Value))];
    }

    /// <summary>The experience needed to leave a level. Levels beyond the table ask for as much as its highest range.</summary>
    public int GetRequireXP(int level) =>
        (_levelInfos.Find(info => info.minLevel <= level && level <= info.maxLevel) ?? _levelInfos.MaxBy(info => info.maxLevel)!)
        .requireXP;

    /// <summary>Every level has a rank: past the listed ones they are numbered without end.</summary>
    public RankInfo GetRankInfo(int level)
    {
        level = Math.Max(level, 1);
        if (level < rankExtension.fromLevel)
            return _rankInfos.First(info => info.minLevel <= level && level <= info.maxLevel);
        var title = $"{rankExtension.baseTitle} {(level - rankExtension.fromLevel) / rankExtension.stepLevel + 1}";
        return Describe(0, 0, new() { title = title, badge = rankExtension.badge, color = rankExtension.color });
    }

    private static IEnumerable<(int Min, int Max, T Value)> Ranges<T>(Dictionary<string, T> table) => table.Select(entry =>
        entry.Key.Split('-') is [var low, var high]
        && int.TryParse(low, out var min) && int.TryParse(high, out var max) && min <= max
            ? (min, max, entry.Value)
            : throw new FormatException($"\"{entry.Key}\" is not a range of levels"));

    /// <summary>The lowest level, from 1 up, that none of the table's ranges holds.</summary>
    private static long FirstGap<T>(Dictionary<string, T> table) => Ranges(table).OrderBy(range => range.Min)
        .Aggregate(1L, (gap, range) => range.Min <= gap ? Math.Max(gap, range.Max + 1L) : gap);

    /// <summary>Reads "#RGB", "#RRGGBB" or "#RRGGBBAA"; anything else is white.</summary>
    private static SKColor ReadColor(string? text)
    {
        var alphaFirst = text is ['#', ..] and { Length: 9 } ? text[7..] + text[1..7] : text;
        return SKColor.TryParse(alphaFirst, out var color) ? color : SKColors.White;
    }

    private string? FindFault()
    {
        var gap = FirstGap(levelXPs);
        if (gap == 1 || Ranges(levelXPs).Any(range => range.Min > gap))
            return $"it has no experience for level {gap}";
        if (levelXPs.Values.Min() <= 0)
            return "a level asks for no experience";
        if (FirstGap(ranks) < rankExtension.fromLevel)
            return "a level has no rank";
        return rankExtension is { fromLevel: >= 0, stepLevel: > 0 } ? null : "its generated ranks have no start or no step";
    }

    private RankInfo Describe(int minLevel, int maxLevel, RankConfig rank) =>
        new(minLevel, maxLevel, rank.title ?? "", ReadColor(rank.color), _badgeList.Find(rank.badge));
}
