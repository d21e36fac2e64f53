/*
 * Keeps each suit count's ladder supplied with deals and reports the player's stage to the server.
 * Execute makes sure there is a name, starts one stock check and one rank update per suit count,
 * then binds two handlers that repeat both for the suit count of each won deal. The requests run
 * as coroutines and share the progress and match records, which are saved after a reply is
 * accepted. Registration happens only on the way to a rank update after a win, and a rank is sent
 * only once there is a user id.
 */
namespace Solitaire.Spider;

/// <summary>Names the player, and from then on keeps stages in stock and the server told of the player's progress.</summary>
/// <param name="defaultNames">The stems of player names, one on each line.</param>
public sealed class InitSpiderKingJob(string defaultNames) : Job
{
    private const int kFewStages = 24;
    private const int kUpdateInterval = 600;
    private const int kStagesKept = 100;
    private const int kFirstNameNumber = 11111, kNameNumberLimit = 99999;

    private static SpiderKingProgressData Player => Records.Get<SpiderKingProgressData>();

    private static SpiderKingMatchData MatchData => Records.Get<SpiderKingMatchData>();

    protected override void Execute()
    {
        // Comes first because registration sends the name to the server.
        CheckAndInitName();
        foreach (var suit in SpiderConstant.SuitCounts)
            Runner.StartCoroutine(CheckAndFetchMatches(suit));
        // Unforced, so this neither registers the player nor repeats an update sent less than
        // kUpdateInterval seconds ago.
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
        // An empty stock gives 0, so the first request starts at stage 0.
        var top = MatchData.matches[suit].Keys.DefaultIfEmpty().Max();
        // With the player on stage 10, a highest stored stage of 35 is 25 ahead and enough; 34 is
        // only 24 ahead and leads to a request.
        if (top - Player.stages[suit] > kFewStages)
            yield break;

        Log.Info($"[SKing] Fetching matches {suit} suit(s) from {top}");
        // The request starts at the highest stored stage, but stages the player has passed are not
        // worth storing. With top 30 and the player on 40, the reply starts at 30 and 40 to 139
        // are kept.
        var first = Math.Max(top, Player.stages[suit]);
        var request = new ServerRequest<SKingMatchInfo[]>(
            $"/spider/sking_matches?suit={suit}&from={top}", stages => StagesToKeep(stages, suit, top, first));
        Log.Info($"url = {request.Url}");
        yield return request.Send();
        if (!request.TryRead(out var received))
            yield break;
        // The request includes the highest stored stage again, so entries are assigned by key,
        // which overwrites where Add would throw on the duplicate.
        foreach (var stage in received)
            MatchData.matches[suit][stage.matchId] = stage.seed;
        MatchData.Save();
        Log.Info($"[SKing] Received matches {suit} suit(s) total {received.Length}");
    }

    private static IEnumerator<Wait> CheckAndRegisterUserInfo()
    {
        // The id is requested until one is stored. After a failed attempt it stays empty,
        // SendUpdateRank stops, and the next win tries again.
        if (!string.IsNullOrEmpty(Player.userId))
            yield break;

        Log.Info("[SKing] Registering user info....");
        var request = new ServerRequest<Registration>(
            $"/spider/sking_register?name={Uri.EscapeDataString(Player.name)}",
            reply => reply._id is { Length: > 0 and <= SpiderKingProgressData.kLongestId } ? reply : null);
        yield return request.Send();
        if (!request.TryRead(out var registration))
            yield break;
        Player.userId = registration._id;
        Player.Save();
        Log.Info($"[SKing] Received user info {Player.userId}");
    }

    private static IEnumerator<Wait> SendUpdateRank(int suit, bool force)
    {
        // Waits for the registration to finish, because the check below needs the id it stores.
        if (force)
            yield return Wait.For(CheckAndRegisterUserInfo());
        // Both are taken before the request, so the stored time is when the stage was sent, not
        // when the reply came.
        var (now, stage) = (ServerRequest.Now, Player.stages[suit]);
        if (stage == 0 || string.IsNullOrEmpty(Player.userId) || (!force && now - Player.lastUpdates[suit] < kUpdateInterval))
            yield break;

        Log.Info($"[SKing] Send Uprank {suit} suit(s) stage {stage}");
        // A missing rank fails this comparison too, since null >= 0 is false; that is why rank can
        // be unwrapped below.
        var request = new ServerRequest<Standing>(
            "/spider/sking_uprank", reply => reply.rank >= 0 ? reply : null, body: new { Player.userId, suit, stage });
        yield return request.Send();
        Log.Info(request.IsAccepted ? $"[SKing] Receive Uprank: {request.Text}" : $"[SKing] Uprank error: {request.Text}");
        if (!request.TryRead(out var standing))
            yield break;
        (Player.ranks[suit], Player.lastUpdates[suit]) = (standing.rank!.Value, now);
        Player.Save();
        Log.Info($"[SKing] Receive Uprank {suit} suit(s) stage {Player.stages[suit]}");
    }

    /// <summary>
    /// The stages asked for come in order from the one asked for on. Of them, those from the player's stage on are kept,
    /// up to a number past it that lasts for many wins. Null when not even the first is the one asked for.
    /// </summary>
    private static SKingMatchInfo[]? StagesToKeep(SKingMatchInfo[] stages, int suit, int from, int first)
    {
        // The checks run in this order so that a null entry is not read and the suit count is
        // taken only from a valid seed. Asked from 30, a reply of 30, 31, 33 yields 30 and 31,
        // leaving no gap in the stock.
        var inOrder = stages.TakeWhile((stage, index) => stage is not null && stage.matchId == from + index
            && SpiderUtils.IsValidSeed(stage.seed) && SpiderUtils.GetNumberOfSuits(stage.seed) == suit).ToArray();
        if (inOrder.Length < stages.Length)
            Log.Warning($"[SKing] {stages.Length - inOrder.Length} of {stages.Length} stages of {suit} suit(s) are dropped, "
                + $"from the first that is not stage {from + inOrder.Length} with a deal of {suit} suit(s).");
        // An empty reply is valid and gives an empty array: the server has no further stages to
        // offer.
        return inOrder.Length > 0 || stages.Length == 0
            ? Array.FindAll(inOrder, stage => stage.matchId >= first && stage.matchId < first + kStagesKept)
            : null;
    }

    private void CheckAndInitName()
    {
        if (!string.IsNullOrEmpty(Player.name))
            return;
        // Trimming also removes the carriage return of Windows line ends, which would otherwise
        // end up inside the name.
        var stems = defaultNames.Split('\n', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
        var number = Chance.Range(kFirstNameNumber, kNameNumberLimit);
        Player.name = $"{Chance.Pick(stems)}{number:D5}";
        Player.Save();
        Log.Info($"[SKing] Random User Name -> {Player.name}");
    }

    private sealed record Registration(string _id);

    private sealed record Standing(int? rank);
}
