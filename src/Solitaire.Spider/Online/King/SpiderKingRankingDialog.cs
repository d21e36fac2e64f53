/*
 * Shows the ranking of one suit count from the stored record, or fetches it first when the stored
 * one is too old. Show picks the suit count and decides between the two; FetchRanking stores an
 * accepted reply and then ends in ShowRanking or ShowInfo. Those two switch the same labels, so
 * either the list with its note or a single message is visible.
 */
using static Solitaire.Widgets;

namespace Solitaire.Spider;

/// <summary>Shows the server's top 100 of one suit count, which it keeps for ten minutes.</summary>
public sealed class SpiderKingRankingDialog : BaseDialog
{
    private const int kCacheTime = 600;
    private const float kListHeight = 120;
    private const float kCrownSize = 56;
    private const float kLineSpacing = 2;

    private readonly Label _textSuits = Paragraph("");
    private readonly Label _textContent = Figure("").With(label => label.LineSpacing = kLineSpacing);
    private readonly Label _textInfo = Paragraph("").Centered().Padded(Space.Medium);
    private readonly Label _textNote = Caption("").Centered().Padded(Space.Medium);
    private int _suit;

    public SpiderKingRankingDialog() => Panel(
        Column(Space.Medium,
            Row(Space.Small, Icon(Emblems.Crown, SKColors.White, kCrownSize), Title("Ranking"), Spacer(), _textSuits),
            Group(Column(0, _textContent, _textInfo, _textNote)
                    .With(list => (list.MinSize, list.Justify) = (new(0, kListHeight), Align.Center)))
                .Padded(Insets.Symmetric(0, Space.Small))),
        footer: Column(0, Button("Close", Hide, Emphasis.Primary)));

    private static SpiderKingRankData RankData => Records.Get<SpiderKingRankData>();

    private static SpiderKingProgressData Player => Records.Get<SpiderKingProgressData>();

    public void Show(int suit)
    {
        _suit = suit;
        _textSuits.Text = SpiderStatisticsBlockUI.SuitName(suit);
        _textNote.Text = Player.stages[suit] == 0 ? "Win a stage to be ranked." : "A win may take ten minutes to show here.";
        PlayShowAnimation();
        // A ranking that was never fetched has time 0 and so counts as old. One fetched at second
        // 1000 is still shown from the record at 1599 and fetched anew at 1600.
        if (ServerRequest.Now - RankData.ranks[suit].lastFetchTime < kCacheTime)
            ShowRanking();
        else
            Runner.StartCoroutine(FetchRanking());
    }

    public void Hide() => PlayHideAnimation(HideCompletion.Deactive);

    protected override void OnBackKey() => Hide();

    private static string Tinted(string line, SKColor color) => $"<color={color}>{line}</color>";

    // The server counts the stages won, which is also the one a player is on, counted from 0; it is shown from 1.
    private static string Line(UserRankInfo user, int index)
    {
        // The name is escaped so that markup in it is not acted on. Adding 1L makes the sum a
        // long, which cannot overflow even at the largest int stage.
        var line = $"<pos=10%>{index + 1}. {RichText.Escape(user.name ?? "")}<pos=70%>{user.stage + 1L}";
        // An unregistered player has an empty id, so the length check keeps lines with an empty id
        // from being tinted as theirs.
        return user.userId is { Length: > 0 } && user.userId == Player.userId ? Tinted(line, Style.Accent) : line;
    }

    /// <summary>The first hundred of a ranking that has no empty entry and no negative stage, each fitted to its line.</summary>
    private static List<UserRankInfo>? Top(List<UserRankInfo> users)
    {
        // One bad entry rejects the whole reply, because leaving it out would move everyone below
        // it up a place.
        if (!users.TrueForAll(user => user is { stage: >= 0 }))
            return null;
        if (users.Count > SpiderKingRankData.kRankingLength)
            Log.Warning($"[SKing] A ranking of {users.Count} came; the first {SpiderKingRankData.kRankingLength} are kept.");
        return [.. users.Take(SpiderKingRankData.kRankingLength).Select(user => user.Fitted())];
    }

    private void ShowRanking()
    {
        // Select passes each line's index, from which the place number is made; a ranking not yet
        // fetched gives just the heading.
        var lines = (RankData.ranks[_suit].userInfos ?? []).Select(Line);
        _textContent.Text = string.Join('\n', lines.Prepend(Tinted("<pos=10%>Name<pos=70%>Stage", Style.SecondaryText)));
        (_textContent.Active, _textNote.Active, _textInfo.Active) = (true, true, false);
    }

    private void ShowInfo(string text)
    {
        _textInfo.Text = text;
        (_textContent.Active, _textNote.Active, _textInfo.Active) = (false, false, true);
    }

    private IEnumerator<Wait> FetchRanking()
    {
        ShowInfo("Fetching Rank...");
        // Holding the entry itself files the reply under the suit count that was asked for, even
        // if Show has changed _suit meanwhile. The time is taken before sending, so the ranking's
        // age counts from the request.
        var (ranking, curTime) = (RankData.ranks[_suit], ServerRequest.Now);
        Log.Info("[SKing] Fetching ranking...");
        var request = new ServerRequest<List<UserRankInfo>>($"/spider/sking_rank100?suit={_suit}", Top);
        yield return request.Send();
        if (request.TryRead(out var received))
        {
            (ranking.userInfos, ranking.lastFetchTime) = (received, curTime);
            RankData.Save();
            Log.Info("[SKing] Received ranking");
        }

        // After a failed fetch an older ranking with at least one line is still shown; the error
        // text is left for when there is none.
        if (received is not null || RankData.ranks[_suit].userInfos is [_, ..])
            ShowRanking();
        else
            ShowInfo("There is a connection error. Please try again later!");
    }
}
