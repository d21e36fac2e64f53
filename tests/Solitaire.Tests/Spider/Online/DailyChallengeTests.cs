/*
 * Reads a stored daily challenge record with two entries for May 2026 and checks that the lookup
 * returns the first, the one with a match. A month without an entry, or a newly created record,
 * gives null.
 */
using Solitaire.Spider;

namespace Solitaire.Tests.Online;

public sealed class DailyChallengeTests
{
    [Fact]
    public void A_stored_record_gives_the_first_entry_of_a_month_and_a_fresh_one_gives_none()
    {
        var stored = Assert.IsType<DailyChallengeData>(new JsonDataSerializer().Deserialize("""
            { "$type": "Solitaire.Spider.DailyChallengeData", "monthDatas": [
              { "year": 2025, "month": 5 },
              { "year": 2026, "month": 5, "matches": [{ "seed": 10000010, "isWon": true }] },
              { "year": 2026, "month": 5 }] }
            """));
        var day = Assert.Single(stored.GetMonthData(2026, 5)!.matches);
        Assert.Equal((10000010, true), (day.seed, day.isWon));
        Assert.Null(stored.GetMonthData(2026, 6));
        Assert.Null(new DailyChallengeData().GetMonthData(2026, 5));
    }
}
