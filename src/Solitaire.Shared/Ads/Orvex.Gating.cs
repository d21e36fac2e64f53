/*
 * Decides when a placement may show an interstitial. SetUpConditions builds the conditions from
 * the stored rules, if they belong to this app version and can be read, or else from the built-in
 * ones. HitInterstitial then runs them for each hit, and HitAndShowInterstitial shows the ad if
 * all pass and one is ready.
 */
using Newtonsoft.Json;

namespace Quenrake;

// When an interstitial may be shown.
public static partial class Orvex
{
    private const string kRulesKey = "Ads_InterstitialConfigKey";
    private const string kRulesVersionKey = "Ads_InterstitialConfigVersionKey";

    public static string? lastShownPlacementId => Current.LastShownPlacementId;

    /// <summary>Stores rules that apply from the next start on, for as long as the app's version stays the same.</summary>
    public static void SetRemoteConfig(InterstitialConfig config)
    {
        Preferences.SetString(kRulesKey, JsonConvert.SerializeObject(config));
        Preferences.SetString(kRulesVersionKey, Host.Current.Options.Version);
    }

    /// <summary>Counts a hit of the placement, and tells whether every rule allows an interstitial now.</summary>
    public static bool HitInterstitial(string placementId)
    {
        // Null until SetUpConditions has run; no hit is counted then.
        if (Current.GlobalConditions is not { } conditions)
            return false;
        // An id without a condition of its own is held to the global ones alone.
        if (Current.PlacementConditions.TryGetValue(placementId, out var placement))
            conditions = [.. conditions, placement];

        var passes = !IsRemoveAds;
        List<string> report = [$"IsRemoveAds: {IsRemoveAds}"];
        foreach (var condition in conditions)
        {
            // &= does not short-circuit, so the placement's hit is counted even when an earlier
            // rule has failed.
            passes &= condition.IsQualified();
            report.Add(condition.Info());
        }

        Info(string.Join('\n', report));
        return passes;
    }

    public static void HitAndShowInterstitial(string placementId)
    {
        if (!HitInterstitial(placementId) || !IsInterstitialReady())
            return;
        // Set before showing, because the dismissal handler in HitCountCondition compares it to
        // know whose count to reset.
        Current.LastShownPlacementId = placementId;
        ShowInterstitial();
    }

    private static void SetUpConditions(InterstitialConfig builtIn)
    {
        var rules = StoredRules() ?? builtIn;
        Current.GlobalConditions = [new FTUECondition(), new SessionCondition(), new PacingCondition(), new CappingCondition()];
        foreach (var placement in rules.placements ?? [])
        {
            if (placement?.id is { } id)
                Current.PlacementConditions[id] = new(placement);
        }

        foreach (var condition in Current.GlobalConditions.Concat(Current.PlacementConditions.Values))
            condition.Init(rules);
    }

    private static InterstitialConfig? StoredRules() => Preferences.GetString(kRulesVersionKey) == Host.Current.Options.Version
        ? InterstitialConfig.TryRead(Preferences.GetString(kRulesKey))
        : null;
}
