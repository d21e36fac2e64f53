namespace Solitaire.Spider;

/// <summary>Keeps winnable deals in stock from the server, and drops each one when a game of it ends.</summary>
public sealed class InitSpiderWinnableDealJob : Job
{
    private const int kMatchThresHold = 10;
    private const int kNumMatchPerRequest = 15;

    // Each deal's check plays its solution through, so a reply of thousands of bad deals is not checked to its end.
    private const int kMostCheckedPerWanted = 2;

    private readonly HashSet<int> _isSending = [];

    private static SolvedMatchesData Store => Records.Get<SolvedMatchesData>();

    protected override void Execute()
    {
        SignalHub.Bind<AbandonGameSignal>(signal => OnGameEnded(signal.seed), receiveImmediately: true);
        SignalHub.Bind<WinGameSignal>(signal => OnGameEnded(signal.seed), receiveImmediately: true);
        foreach (var suit in SpiderConstant.SuitCounts)
            CheckAndRequestMatches(suit);
    }

    private void OnGameEnded(int seed)
    {
        // FreeCell's games end with the same signals.
        var suit = SpiderUtils.GetNumberOfSuits(seed);
        if (!SpiderConstant.SuitCounts.Contains(suit))
            return;
        Log.Info($"Game ended, remove seed - {seed}");
        Store.Remove(seed);
        Store.Save();
        CheckAndRequestMatches(suit);
    }

    private void CheckAndRequestMatches(int suit)
    {
        if (Store.GetMatchCount(suit) <= kMatchThresHold)
            Runner.StartCoroutine(RequestMatches(suit, kNumMatchPerRequest));
    }

    private IEnumerator<Wait> RequestMatches(int numberOfSuits, int numMatch)
    {
        if (!_isSending.Add(numberOfSuits))
            yield break;
        var stored = Store.GetSolvedMatchInfo(numberOfSuits).Select(info => info.seed).ToHashSet();
        var request = new ServerRequest<SolvedMatchData[]>(
            Records.Get<APIConfig>().apiWinnableDeals.Replace("#suit#", $"{numberOfSuits}").Replace("#num#", $"{numMatch}"),
            deals => NewWinnable(deals, numberOfSuits, numMatch, stored));
        yield return request.Send();
        Log.Info($"[Server] Winnable Deals Receive - response code {request.ResponseCode}");
        if (request.TryRead(out var received))
        {
            // Only the list is kept on this thread: solutions can be long, and a disk slow.
            yield return Wait.For(Task.Run(() => Store.WriteSolutions(received)));
            Store.List(received);
            Store.Save();
        }

        _isSending.Remove(numberOfSuits);
    }

    /// <summary>
    /// At most the deals asked for that are not stored yet, each of the suit count asked for and won by its solution,
    /// out of no more than twice as many as were asked for; null when there is nothing but unsound deals.
    /// </summary>
    private static SolvedMatchData[]? NewWinnable(SolvedMatchData[] deals, int suit, int wanted, HashSet<int> stored)
    {
        var (kept, faulty) = (new List<SolvedMatchData>(), 0);
        foreach (var deal in deals.Take(kMostCheckedPerWanted * wanted).TakeWhile(_ => kept.Count < wanted))
        {
            if (deal is { solveSteps: { } steps } && SpiderUtils.IsValidSeed(deal.seed)
                && SpiderUtils.GetNumberOfSuits(deal.seed) == suit && SolveSteps.Parse(deal.seed, steps) is not null)
            {
                if (stored.Add(deal.seed))
                    kept.Add(deal);
            }
            else
                faulty++;
        }

        if (faulty > 0)
            Log.Warning($"[Server] {faulty} winnable deals of {suit} suit(s) are dropped: their seeds or solutions are unsound.");
        if (deals.Length > kMostCheckedPerWanted * wanted)
        {
            Log.Warning($"[Server] {deals.Length} winnable deals came where {wanted} were asked for; "
                + $"only the first {kMostCheckedPerWanted * wanted} are looked at, and the rest are dropped.");
        }
        else if (deals.Length > wanted)
            Log.Warning($"[Server] {deals.Length} winnable deals came where {wanted} were asked for; the rest are dropped.");
        return kept.Count > 0 || faulty == 0 ? [.. kept] : null;
    }
}
