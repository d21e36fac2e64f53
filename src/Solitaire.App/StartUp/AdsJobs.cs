using Quenrake;

namespace Solitaire;

/// <summary>Hands the configured interstitial rules and the consent to the ads layer.</summary>
public sealed class InitAdsSystemJob : Job
{
    protected override void Execute()
    {
        // Rules that cannot be used leave those that were kept before.
        if (InterstitialConfig.TryRead(Locator<RemoteConfig>.Instance.GetData("interConfig"), out var fault) is { } rules)
            Orvex.SetRemoteConfig(rules);
        else
            Log.Warning($"[FRC] The configured interConfig is not used, as it is unusable: {fault[..Math.Min(fault.Length, 200)]}");
        Orvex.AcceptGDPR();
        if (Orvex.ShouldShowIDFAConsent())
            Orvex.ShowIDFAConsent();
    }
}

/// <summary>Offers the ads layer an interstitial at every new game.</summary>
public sealed class InitAdsListenerJob : Job
{
    private const string kPlacement = "new_game";

    protected override void Execute()
    {
        SignalHub.Bind<NewGameSignal>(_ => Orvex.HitAndShowInterstitial(kPlacement));
        SignalHub.Bind<FreeCellNewGameSignal>(_ => Orvex.HitAndShowInterstitial(kPlacement));
    }
}
