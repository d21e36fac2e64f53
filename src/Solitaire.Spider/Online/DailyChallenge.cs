namespace Solitaire.Spider;

/// <summary>The results of a daily challenge. There is no such mode yet: the record only fixes the stored form.</summary>
public sealed class DailyChallengeData : Data
{
    public List<DailyMonthData>? monthDatas;

    public override DataType DataType => DataType.SeparatedProfile;

    public DailyMonthData? GetMonthData(int year, int month) =>
        monthDatas?.Find(data => data.year == year && data.month == month);
}

/// <summary>The daily deals of one month.</summary>
public sealed class DailyMonthData
{
    public int year, month;
    public List<DailyMatchData> matches = [];
}

/// <summary>The deal of one day.</summary>
public sealed class DailyMatchData
{
    public int seed;
    public bool isWon;
}

/// <summary>The controls of the daily challenge's calendar. No menu shows it yet, and it does nothing.</summary>
public sealed class DailyChallengeWidget(
    Button btnNextMonth, Button btnPrevMonth, Image imgBadge, Box xpFillBar, Label textDate, List<Button> btnDates)
    : Element([btnNextMonth, btnPrevMonth, imgBadge, xpFillBar, textDate, .. btnDates]);
