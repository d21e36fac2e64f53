namespace Solitaire;

/// <summary>What the player last answered to the rate prompt.</summary>
public enum RateStatus { NotShowYet, WaiveOnThisVersion, Rated }

/// <summary>What decides whether the player is asked for a rating.</summary>
public sealed class RateData : Data, IBookingRecord
{
    public int gamesWon;
    public int winStreak;

    /// <summary>Seconds since 1970 of the last answer, or of the first launch of this version.</summary>
    public long lastShowTime;

    public RateStatus status;

    public List<long>? bookedGames { get; set; } = [];

    public override DataType DataType => DataType.SeparatedShared;

    public bool CanShowRate(RateConfig config)
    {
        var obstacle = FindObstacle(config, Time.UtcNow.ToUnixTimeSeconds());
        Log.Info(obstacle is null ? "[Rate] Success!" : "[Rate] Failed: " + obstacle);
        return obstacle is null;
    }

    /// <summary>Counts a game that has ended, once.</summary>
    public void Book(CardGameData game, bool isWin) => this.BookOnce(game, rate =>
        (rate.gamesWon, rate.winStreak) = isWin
            ? (GameStatisticsExtension.OneMore(rate.gamesWon), GameStatisticsExtension.OneMore(rate.winStreak))
            : (rate.gamesWon, 0));

    /// <summary>Acts on the player's answer to the prompt, saves it and announces it.</summary>
    public void ApplyAnswer(RateResult result)
    {
        if (result == RateResult.RateNotnow)
            StartOver();
        else
            status = result == RateResult.Rate ? RateStatus.Rated : RateStatus.WaiveOnThisVersion;
        if (result == RateResult.Rate)
            Records.Get<AppInfos>().OpenStorePage();
        lastShowTime = Time.UtcNow.ToUnixTimeSeconds();
        Save();
        SignalHub.Fire(new RateResultSignal(result));
    }

    /// <summary>The player has to earn the next prompt from the beginning.</summary>
    public void StartOver() => (gamesWon, winStreak, status) = (0, 0, RateStatus.NotShowYet);

    private string? FindObstacle(RateConfig config, long now)
    {
        if (!config.enable)
            return "Not enabled";
        if (status is RateStatus.WaiveOnThisVersion or RateStatus.Rated)
            return $"Status is {status}";
        if (gamesWon < config.minWinGame || winStreak < config.minWinGameStreak)
        {
            return $"gamesWon [{gamesWon}] < minGameWin [{config.minWinGame}] || "
                + $"winStreak [{winStreak}] < minWinGameStreak [{config.minWinGameStreak}]";
        }

        var waited = now - lastShowTime;
        return waited < config.minTimeToShow
            ? $"currentTime [{now}] - lastShowTime [{lastShowTime}] = [{waited}] < minTimeToShow [{config.minTimeToShow}]"
            : null;
    }
}
