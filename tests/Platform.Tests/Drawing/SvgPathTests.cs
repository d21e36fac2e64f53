namespace Platform.Tests;

public sealed class SvgPathTests
{
    [Theory]
    [MemberData(nameof(Locales.Others), MemberType = typeof(Locales))]
    public void Path_data_reads_as_written_under_a_locale_with_a_decimal_comma(string culture) => Locales.Under(culture, () =>
    {
        // A point between digits is a decimal point, and a comma only parts numbers.
        using var path = SvgPath.Parse("M0 0L3.5 1,5 2.25");
        Assert.Equal([new(0, 0), new(3.5f, 1), new(5, 2.25f)], path.Points);
    });

    [Fact]
    public void What_is_not_path_data_is_refused() => Assert.Throws<FormatException>(() => SvgPath.Parse("M0 0L"));
}
