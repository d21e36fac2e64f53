namespace Solitaire.Spider;

/// <summary>Keeps winnable deals in stock from the server, and drops each one when a game of it ends.</summary>
public sealed class InitSpiderWinnableDealJob : Job
{
    private const int kMatchThresHold = 10;
    private const int kNumMatchPerRequest = 15;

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
        var request = new ServerRequest<SolvedMatchData[]>(
            Records.Get<APIConfig>().apiWinnableDeals.Replace("#suit#", $"{numberOfSuits}").Replace("#num#", $"{numMatch}"),
            deals => deals.All(deal => deal is { solveSteps.Length: > 0 } && SpiderUtils.IsValidSeed(deal.seed)));
        yield return request.Send();
        _isSending.Remove(numberOfSuits);
        Log.Info($"[Server] Winnable Deals Receive - response code {request.ResponseCode}");
        if (!request.TryRead(out var received))
            yield break;
        Store.Add(received);
        Store.Save();
    }
}
