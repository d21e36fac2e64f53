/*
 * Reports won games to the server, triggered by each new deal. The routine gathers the history's
 * unsubmitted games, sends the wins in one request and then marks the whole gathered list as
 * submitted. A request that is not accepted leaves the marks untouched, so the next deal tries the
 * same games again.
 */
namespace Solitaire.Spider;

/// <summary>Sends the won games to the server whenever a new deal starts. No bootstrap runs it.</summary>
public sealed class InitRecordMatchJob : Job
{
    /// <summary>
    /// True only while a request is awaited, when another new deal could otherwise send the same
    /// wins twice.
    /// </summary>
    private bool _isSending;

    protected override void Execute() => SignalHub.Bind<NewGameSignal>(_ => Runner.StartCoroutine(TrackGameRecords()));

    private static RecordMatch ToMatch(GameRecord game)
    {
        // Read at sending time, not when the game ended.
        var statistics = Records.Get<StatisticsData>().GetStatisticWithSeed(game.seed);
        return new(game.seed, game.isWin, game.move, game.time, statistics.gamesWon, statistics.WinPercentage);
    }

    private IEnumerator<Wait> TrackGameRecords()
    {
        if (_isSending)
            yield break;
        if (!Records.Get<APIConfig>().enableRecordMatches)
        {
            Log.Info("[Server] Record is not enable");
            yield break;
        }

        var history = Records.Get<GameHistory>();
        // A new list, so a game added to the history during the request is not marked along with
        // these.
        var games = history.records.FindAll(game => !game.isSubmitted);
        if (games.Count == 0)
        {
            Log.Info("[Server] Record is null or empty");
            yield break;
        }

        // Matches only a list with at least one win; after three losses, say, no request is made
        // and the games are just marked.
        if (games.Where(game => game.isWin).Select(ToMatch).ToList() is [_, ..] wins)
        {
            var request = new ServerRequest("/spider/recordMatches", wins);
            _isSending = true;
            yield return request.Send();
            _isSending = false;
            Log.Info($"[Server] Record Match Receive: {request.ResponseCode} - {request.Text}");
            if (!request.IsAccepted)
                yield break;
        }

        games.ForEach(game => game.isSubmitted = true);
        history.Save(invokeChange: false);
    }

    private sealed record RecordMatch(int seed, bool isWin, int move, int time, int user_won_total, float user_win_rate);
}
