namespace Solitaire.Spider;

/// <summary>The top-100 list of each suit count, as last fetched.</summary>
public sealed class SpiderKingRankData : Data
{
    public const int kRankingLength = 100;

    /// <summary>About as many letters as the ranking's name column shows; a wider name ends in an ellipsis there.</summary>
    public const int kLongestName = 20;

    public Dictionary<int, UserRankSuit> ranks = new() { [1] = new(), [2] = new(), [4] = new() };

    public override DataType DataType => DataType.SeparatedProfile;

    protected override void Repair()
    {
        ranks = SpiderConstant.SuitCounts.ToDictionary(suit => suit, suit => ranks?.GetValueOrDefault(suit) ?? new());
        foreach (var ranking in ranks.Values.Where(ranking => ranking.userInfos is not null))
        {
            ranking.userInfos =
                [.. ranking.userInfos!.Where(user => user is { stage: >= 0 }).Take(kRankingLength).Select(user => user.Fitted())];
        }
    }
}

/// <summary>The ranking of one suit count.</summary>
public sealed class UserRankSuit
{
    /// <summary>Null until it has been fetched.</summary>
    public List<UserRankInfo>? userInfos;

    /// <summary>In seconds since 1970.</summary>
    public long lastFetchTime;
}

/// <summary>One line of a ranking.</summary>
public sealed record UserRankInfo(string? userId, string? name, int stage)
{
    /// <summary>The line with its name cut to fit the ranking, and its id to the length of any id.</summary>
    public UserRankInfo Fitted() => this with
    {
        userId = ConfigData.Cut(userId, SpiderKingProgressData.kLongestId),
        name = ConfigData.Cut(name, SpiderKingRankData.kLongestName),
    };
}
