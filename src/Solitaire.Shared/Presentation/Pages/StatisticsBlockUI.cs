/*
 * Lays out a game's statistics as rows of a name and a value. The constructor builds the header
 * and an empty table, and a subclass calls Show with the figures, again whenever they change,
 * since each call replaces all rows. Until a game has been played every value is a dash in the
 * secondary colour, and the reset button is disabled.
 */
using static Solitaire.Widgets;

namespace Solitaire;

/// <summary>A titled table of statistics with a reset button. With scores it takes two columns, if they fit.</summary>
public abstract class StatisticsBlockUI : Element
{
    /// <summary>
    /// Shared equally by all rows, so a longer list gets lower rows. Without scores there are 4 + 7
    /// = 11 rows of about 37.8; two scores make 13 rows of 32.
    /// </summary>
    private const float kRowsHeight = 416;
    /// <summary>
    /// Two columns of this width need 624; with less, the grid puts the halves one below the other.
    /// </summary>
    private const float kNarrowestColumn = 312;

    protected readonly Label _title = Heading("");

    private readonly Element _header;
    private readonly Element _table = new();

    protected StatisticsBlockUI()
    {
        // No click action is attached here; the property is public so that the block's user can do
        // it.
        ButtonReset = new Button(Row(Space.Small, Icon(Icons.Trash, Style.SecondaryText), Paragraph("Reset")))
        {
            Height = Style.SmallestTarget,
            Radius = Style.ControlRadius,
            Padding = Insets.Symmetric(Space.Medium, 0),
        }.Emits("setting_statistics_reset");
        _header = Row(Space.Small, _title.Grow(), ButtonReset).Padded(new(Space.Medium, Space.Small, Space.Tiny, Space.Small));
        Add(Column(0, _header, _table));
    }

    public Button ButtonReset { get; }

    public string Title => _title.Text;

    /// <summary>Whether the title and the reset button are shown.</summary>
    public bool HasHeader { init => _header.Active = value; }

    /// <summary>
    /// The invariant culture keeps the digits and the sign the same whatever the device's language.
    /// </summary>
    public static string NumberStr(bool showDash, int value) => NumberStr(showDash, value.ToString(CultureInfo.InvariantCulture));

    public static string NumberStr(bool showDash, string value) => showDash ? "-" : value;

    /// <summary>The share of games won, such as "66.67%".</summary>
    public static string Percentage(IGameStatistics statistics) => Invariant($"{statistics.WinPercentage:F2}%");

    /// <param name="statistics">The figures that both games keep.</param>
    /// <param name="scores">The rows of a game that keeps a score.</param>
    protected void Show(IGameStatistics statistics, params (string Name, int Value)[] scores)
    {
        // Tells "nothing played yet" from a true zero: after one lost game, games won reads 0 and
        // not a dash. The values are still worked out when a dash replaces them, so WinPercentage
        // must not throw for zero games.
        var isEmpty = statistics.gamesPlayed == 0;
        Element[] results =
        [
            Count("Games played", statistics.gamesPlayed),
            Count("Games won", statistics.gamesWon),
            Count("Games lost", statistics.gamesLost),
            Line("Win percentage", NumberStr(isEmpty, Percentage(statistics))),
            .. scores.Select(score => Count(score.Name, score.Value)),
        ];
        // The casts to int drop the fraction of an average, so 12.9 moves are shown as 12.
        Element[] play =
        [
            Duration("Best time", statistics.bestTime),
            Duration("Average time", (int)statistics.averageTime),
            Duration("Worst time", statistics.worstTime),
            Count("Best moves", statistics.bestMoves),
            Count("Average moves", (int)statistics.averageMoves),
            Count("Current win streak", statistics.currentWinStreak),
            Count("Longest win streak", statistics.longestWinStreak),
        ];
        ButtonReset.Interactable = !isEmpty;
        // Runs over both halves together, so rows have the same height in either column. With two
        // scores the columns are 6 × 32 = 192 and 7 × 32 = 224 high.
        foreach (var row in results.Concat(play))
            (row.Height, row.Padding) = (kRowsHeight / (results.Length + play.Length), Insets.Symmetric(Space.Medium, 0));
        Element[] halves = [Column(0, results), Column(0, play)];
        // Without this, a second call would add its rows to the old ones.
        _table.Clear();
        _table.Add<Element>(scores.Length > 0 ? new Grid(kNarrowestColumn, 0, halves) : Column(0, halves));

        Element Count(string name, int value) => Line(name, NumberStr(isEmpty, value));

        Element Duration(string name, int seconds) => Line(name, NumberStr(isEmpty, CommonUtils.TimeToString(seconds)));

        Element Line(string name, string value) => new(
            Divider().At(Anchor.TopEdge),
            Figure($"{name} <pos=50%>{value}", TextSize.Table).Tinted(isEmpty ? Style.SecondaryText : Style.Text));
    }
}
