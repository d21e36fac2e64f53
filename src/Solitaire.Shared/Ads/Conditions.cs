/*
 * Decides whether an interstitial may be shown, one rule per class. Orvex builds the conditions,
 * hands them the same limits through Init, then on a hit asks IsQualified and logs Info. Rules
 * that must outlive a run read their state from Preferences when built and write it back when it
 * changes; the pacing, capping and hit-count rules do so from Orvex.OnInterstitialDismissed, among
 * other places. Before Init, a condition works with an empty InterstitialConfig, whose numbers are
 * zero.
 */
namespace Quenrake;

/// <summary>One of the rules that must all pass before an interstitial is shown.</summary>
internal abstract class ICondition
{
    protected InterstitialConfig _config = new();

    protected static long MinutesNow => (long)DateTimeExt.TimeSinceEpoch.TotalMinutes;

    public void Init(InterstitialConfig config) => _config = config;

    public abstract bool IsQualified();

    public abstract string Info();
}

/// <summary>Spares a new player for the first hours.</summary>
internal sealed class FTUECondition : ICondition
{
    private const string kKey = "Ads_FirstLoginTime";

    private readonly long _firstLoginTime = Preferences.GetLong(kKey, -1);

    public FTUECondition()
    {
        // -1 marks a player with no stored start; the current hour is then stored once and found
        // again by later runs.
        if (_firstLoginTime == -1)
            Preferences.SetLong(kKey, _firstLoginTime = HoursNow);
    }

    private static long HoursNow => (long)DateTimeExt.TimeSinceEpoch.TotalHours;

    private long PlayTime => HoursNow - _firstLoginTime;

    /// <summary>
    /// Both times are whole hours, so a first login at hour 100.9 counts as 100, and with
    /// ftuePreventInHours 2 the rule passes from hour 102.
    /// </summary>
    public override bool IsQualified() => PlayTime >= _config.ftuePreventInHours;

    public override string Info() =>
        $"FTUECondition: firstLoginTime ({_firstLoginTime}), playTime ({PlayTime}), "
        + $"preventInHours ({_config.ftuePreventInHours})";
}

/// <summary>Spares the first minutes of every run.</summary>
internal sealed class SessionCondition : ICondition
{
    private readonly long _startupTime = MinutesNow;

    private long PlayTime => MinutesNow - _startupTime;

    public override bool IsQualified() => PlayTime >= _config.sessionPreventInMinutes;

    public override string Info() =>
        $"SessionTimeCondition: playTime ({PlayTime}), preventInMinutes ({_config.sessionPreventInMinutes})";
}

/// <summary>Keeps interstitials some minutes apart.</summary>
internal sealed class PacingCondition : ICondition
{
    private const string kKey = "Ads_LastShowTime";

    private long _lastShowTime = Preferences.GetLong(kKey);

    public PacingCondition() => Orvex.OnInterstitialDismissed += () => Preferences.SetLong(kKey, _lastShowTime = MinutesNow);

    /// <summary>
    /// The stored minute is cut to a whole number but the clock here is not: an ad dismissed at
    /// minute 100.9 is kept as 100, and with minutesPerAd 3 the rule passes just after 103.0.
    /// </summary>
    public override bool IsQualified() => DateTimeExt.TimeSinceEpoch.TotalMinutes - _lastShowTime > _config.minutesPerAd;

    public override string Info() =>
        $"PacingCondition: lastShowTime ({MinutesNow - _lastShowTime}), minutesPerAd ({_config.minutesPerAd})";
}

/// <summary>Limits the interstitials of a day. A run that goes past midnight still counts against the day it began.</summary>
internal sealed class CappingCondition : ICondition
{
    private const string kDayKey = "Ads_LastShownDate";
    private const string kCountKey = "Ads_TotalAdsToday";

    private int _totalAdsToday = Preferences.GetInt(kCountKey);

    public CappingCondition()
    {
        // Whole days since 1970 in UTC; a day other than the stored one zeroes the count before
        // the handler below starts adding.
        var today = (int)DateTimeExt.TimeSinceEpoch.TotalDays;
        if (Preferences.GetInt(kDayKey, -1) != today)
        {
            Preferences.SetInt(kDayKey, today);
            Preferences.SetInt(kCountKey, _totalAdsToday = 0);
        }

        Orvex.OnInterstitialDismissed += () => Preferences.SetInt(kCountKey, ++_totalAdsToday);
    }

    public override bool IsQualified() => _totalAdsToday < _config.maxAdsPerDay;

    public override string Info() => $"CappingCondition: totalAdsToday ({_totalAdsToday}), maxAdsPerDay ({_config.maxAdsPerDay})";
}

/// <summary>Lets a placement show an interstitial only after enough hits. Asking it counts as a hit.</summary>
internal sealed class HitCountCondition : ICondition
{
    private readonly PlacementConfig _placementConfig;
    private readonly string _key;
    private int _hitCount;

    public HitCountCondition(PlacementConfig placement)
    {
        _placementConfig = placement;
        _key = "Ads_Placement_HitCount_" + placement.id;
        _hitCount = Preferences.GetInt(_key);
        Orvex.OnInterstitialDismissed += () =>
        {
            if (Orvex.lastShownPlacementId == placement.id)
                Preferences.SetInt(_key, _hitCount = 0);
        };
    }

    /// <summary>
    /// Counts and saves the hit before comparing, so call it once per hit: with hitCount 3, the
    /// first two calls fail and the third passes, as do later ones until this placement's
    /// interstitial is dismissed.
    /// </summary>
    public override bool IsQualified()
    {
        Preferences.SetInt(_key, ++_hitCount);
        return _hitCount >= _placementConfig.hitCount;
    }

    public override string Info() =>
        $"PlacementCondition: placementId ({_placementConfig.id}), count ({_hitCount}), hitCount ({_placementConfig.hitCount})";
}
