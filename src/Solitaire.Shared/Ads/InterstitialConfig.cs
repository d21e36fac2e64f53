using Newtonsoft.Json;

namespace Quenrake;

/// <summary>How often interstitials may be shown.</summary>
public sealed class InterstitialConfig
{
    public int maxAdsPerDay;
    public int minutesPerAd;
    public int ftuePreventInHours;
    public int sessionPreventInMinutes;
    public List<PlacementConfig>? placements;

    private const int kMostPlacements = 10;
    private const int kLongestId = 40;

    /// <summary>The rules that a document holds; null when it is missing, unreadable or out of range.</summary>
    public static InterstitialConfig? TryRead(string? json) => TryRead(json, out _);

    public static InterstitialConfig? TryRead(string? json, out string fault)
    {
        try
        {
            var rules = JsonConvert.DeserializeObject<InterstitialConfig>(json ?? "");
            fault = rules is null ? "it is missing" : rules.FindFault() ?? "";
            return fault == "" ? rules : null;
        }
        catch (JsonException exception)
        {
            fault = exception.Message;
            return null;
        }
    }

    // The rules are kept in the preferences, and each placement keeps a count there too.
    private string? FindFault()
    {
        if (Math.Min(Math.Min(maxAdsPerDay, minutesPerAd), Math.Min(ftuePreventInHours, sessionPreventInMinutes)) < 0)
            return "a number of ads, minutes or hours is negative";
        if (placements?.Count > kMostPlacements)
            return $"it has more than {kMostPlacements} placements";
        return placements?.Exists(placement => placement?.id is not { Length: > 0 and <= kLongestId } || placement.hitCount < 0) is true
            ? $"a placement has no id of 1 to {kLongestId} characters, or a negative hitCount"
            : null;
    }
}

/// <summary>How many times a place in the game must be reached before it shows an interstitial.</summary>
public sealed class PlacementConfig
{
    public bool enable;
    public string? id;
    public int hitCount;
}
