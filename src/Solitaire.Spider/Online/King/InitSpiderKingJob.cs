namespace Solitaire.Spider;

/// <summary>Names the player, and from then on keeps stages in stock and the server told of the player's progress.</summary>
/// <param name="defaultNames">The stems of player names, one on each line.</param>
public sealed class InitSpiderKingJob(string defaultNames) : Job
{
    private const int kFewStages = 24;
    private const int kUpdateInterval = 600;
    private const int kFirstNameNumber = 11111, kNameNumberLimit = 99999;

    private static SpiderKingProgressData Player => Records.Get<SpiderKingProgressData>();

    private static SpiderKingMatchData MatchData => Records.Get<SpiderKingMatchData>();

    protected override void Execute()
    {
        CheckAndInitName();
        foreach (var suit in SpiderConstant.SuitCounts)
            Runner.StartCoroutine(CheckAndFetchMatches(suit));
        foreach (var suit in SpiderConstant.SuitCounts)
            Runner.StartCoroutine(SendUpdateRank(suit, force: false));
        SignalHub.Bind<SpiderKingWinGameSignal>(CheckFetchMatches);
        SignalHub.Bind<SpiderKingWinGameSignal>(SendUpdateRank);
    }

    private static void CheckFetchMatches(SpiderKingWinGameSignal signal)
    {
        MatchData.Save();
        Runner.StartCoroutine(CheckAndFetchMatches(SpiderUtils.GetNumberOfSuits(signal.seed)));
    }

    private static void SendUpdateRank(SpiderKingWinGameSignal signal) =>
        Runner.StartCoroutine(SendUpdateRank(SpiderUtils.GetNumberOfSuits(signal.seed), force: true));

    private static IEnumerator<Wait> CheckAndFetchMatches(int suit)
    {
        var top = MatchData.matches[suit].Keys.DefaultIfEmpty().Max();
        if (top - Player.stages[suit] > kFewStages)
            yield break;

        Log.Info($"[SKing] Fetching matches {suit} suit(s) from {top}");
        var request = new ServerRequest<SKingMatchInfo[]>($"/spider/sking_matches?suit={suit}&from={top}",
            stages => stages.All(stage => stage is not null && SpiderUtils.GetNumberOfSuits(stage.seed) == suit));
        Log.Info($"url = {request.Url}");
        yield return request.Send();
        if (!request.TryRead(out var received))
            yield break;
        foreach (var stage in received)
            MatchData.matches[suit][stage.matchId] = stage.seed;
        MatchData.Save();
        Log.Info($"[SKing] Received matches {suit} suit(s) total {received.Length}");
    }

    private static IEnumerator<Wait> CheckAndRegisterUserInfo()
    {
        if (!string.IsNullOrEmpty(Player.userId))
            yield break;

        Log.Info("[SKing] Registering user info....");
        var request = new ServerRequest<Registration>(
            $"/spider/sking_register?name={Uri.EscapeDataString(Player.name)}", reply => !string.IsNullOrEmpty(reply._id));
        yield return request.Send();
        if (!request.TryRead(out var registration))
            yield break;
        Player.userId = registration._id;
        Player.Save();
        Log.Info($"[SKing] Received user info {Player.userId}");
    }

    private static IEnumerator<Wait> SendUpdateRank(int suit, bool force)
    {
        if (force)
            yield return Wait.For(CheckAndRegisterUserInfo());
        var (now, stage) = (ServerRequest.Now, Player.stages[suit]);
        if (stage == 0 || string.IsNullOrEmpty(Player.userId) || (!force && now - Player.lastUpdates[suit] < kUpdateInterval))
            yield break;

        Log.Info($"[SKing] Send Uprank {suit} suit(s) stage {stage}");
        var request = new ServerRequest<Standing>(
            "/spider/sking_uprank", reply => reply.rank is not null, body: new { Player.userId, suit, stage });
        yield return request.Send();
        Log.Info(request.IsAccepted ? $"[SKing] Receive Uprank: {request.Text}" : $"[SKing] Uprank error: {request.Text}");
        if (!request.TryRead(out var standing))
            yield break;
        (Player.ranks[suit], Player.lastUpdates[suit]) = (standing.rank!.Value, now);
        Player.Save();
        Log.Info($"[SKing] Receive Uprank {suit} suit(s) stage {Player.stages[suit]}");
    }

    private void CheckAndInitName()
    {
        if (!string.IsNullOrEmpty(Player.name))
            return;
        var stems = defaultNames.Split('\n', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
        var number = Chance.Range(kFirstNameNumber, kNameNumberLimit);
        Player.name = $"{Chance.Pick(stems)}{number:D5}";
        Player.Save();
        Log.Info($"[SKing] Random User Name -> {Player.name}");
    }

    private sealed record Registration(string _id);

    private sealed record Standing(int? rank);
}
