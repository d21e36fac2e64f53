namespace Solitaire;

/// <summary>Notes the first launch and each new version, from which the wait for the rate prompt counts again.</summary>
public sealed class CheckFirstLaunchJob : Job
{
    protected override void Execute()
    {
        var (user, rate) = (Records.Get<CommonUserData>(), Records.Get<RateData>());
        var (now, version) = (Time.UtcNow.ToUnixTimeSeconds(), Host.Current.Options.Version);
        if (user.firstLaunchTime != 0 && user.currentVersion == version)
            return;

        if (user.firstLaunchTime == 0)
            user.firstLaunchTime = now;
        if (user.currentVersion != version)
        {
            (user.updateGameTime, user.currentVersion, rate.lastShowTime) = (now, version, now);
            if (Records.Get<RateConfig>().showAgainInNewVersion)
                rate.StartOver();
        }

        user.Save();
        rate.Save();
    }
}
