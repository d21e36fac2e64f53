using GameCore;

namespace Solitaire;

/// <summary>Notes the first launch and each new version, from which the wait for the rate prompt counts again.</summary>
public sealed class CheckFirstLaunchJob : Job
{
    protected override void Execute()
    {
        var records = Locator<IDataSystem>.Instance;
        var (user, rate) = (records.Get<CommonUserData>(), records.Get<RateData>());
        var (now, version) = (Time.UtcNow.ToUnixTimeSeconds(), Host.Current.Options.Version);
        if (user.firstLaunchTime != 0 && user.currentVersion == version)
            return;

        if (user.firstLaunchTime == 0)
            user.firstLaunchTime = now;
        if (user.currentVersion != version)
        {
            (user.updateGameTime, user.currentVersion, rate.lastShowTime) = (now, version, now);
            if (records.Get<RateConfig>().showAgainInNewVersion)
                rate.StartOver();
        }

        user.Save(true);
        rate.Save(true);
    }
}
