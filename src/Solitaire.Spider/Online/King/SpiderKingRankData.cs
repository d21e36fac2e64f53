namespace Solitaire.Spider;

/// <summary>The top-100 list of each suit count, as last fetched.</summary>
public sealed class SpiderKingRankData : Data
{
    public Dictionary<int, UserRankSuit> ranks = new() { [1] = new(), [2] = new(), [4] = new() };

    public override DataType DataType => DataType.SeparatedProfile;
}

/// <summary>The ranking of one suit count.</summary>
public sealed class UserRankSuit
{
    /// <summary>Null until it has been fetched.</summary>
    public List<UserRankInfo>? userInfos;

    /// <summary>In seconds since 1970.</summary>
    public int lastFetchTime;
}

/// <summary>One line of a ranking.</summary>
public sealed record UserRankInfo(string? userId, string? name, int stage);
