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

    /// <summary>The rules that a document holds; null when it is missing or unreadable.</summary>
    public static InterstitialConfig? TryRead(string? json)
    {
        try
        {
            return JsonConvert.DeserializeObject<InterstitialConfig>(json ?? "");
        }
        catch (JsonException)
        {
            return null;
        }
    }
}

/// <summary>How many times a place in the game must be reached before it shows an interstitial.</summary>
public sealed class PlacementConfig
{
    public bool enable;
    public string? id;
    public int hitCount;
}
