namespace Solitaire.Spider;

/// <summary>Takes a shared deal's link for a later game of Spider, and says in a toast's words what became of it.</summary>
public static class SharedDeals
{
    private const int kLongestShownSeed = 12;

    /// <summary>What one toast tells of a burst of links, with <c>{0}</c> for how many came.</summary>
    public const string kBurst = "{0} links came";

    /// <summary>What a toast tells of a link.</summary>
    public readonly record struct Word(string Title, string Content);

    /// <summary>The Spider deal that is under way, in the table or in its game file, or 0.</summary>
    public static int DealUnderWay => Records.Get<SpiderSessionData>() is { isPlaying: true, seed: var seed } ? seed : 0;

    /// <summary>Queues the deal of the link that waits, if there is one.</summary>
    /// <param name="playingSeed">The deal on Spider's table, which is not queued again.</param>
    /// <param name="isAtTable">Whether this is Spider's own table, whose next new game deals the queue.</param>
    public static Word? Take(int playingSeed, bool isAtTable)
    {
        if (Locator<PendingDynamicLinks>.Instance.TryGet("shareGame", deleteIfExist: true) is not { } link)
            return null;
        var text = link.parameters.GetValueOrDefault("seed");
        if (!int.TryParse(text, CultureInfo.InvariantCulture, out var seed) || !SpiderUtils.IsValidSeed(seed))
        {
            Log.Warning($"A shared deal's link is refused: \"{text}\" is not a Spider seed.");
            return Refused(int.TryParse(text, CultureInfo.InvariantCulture, out var number) && number > 0
                ? $"A link opens only Spider deals, and #{Shown(text!)} is not one of them."
                : "A link opens only Spider deals, and this one names none.");
        }

        var user = Records.Get<SpiderUserData>();
        if (seed == playingSeed || user.queueMatches.Contains(seed))
        {
            Log.Info("Seed is playing or already in queue");
            var where = seed == playingSeed ? "This deal is on the table already." : "This deal waits for a new game already.";
            return new($"#{seed}", where);
        }

        if (user.queueMatches.Count >= SpiderUserData.kMostQueuedMatches)
        {
            Log.Info($"The queue of shared deals is full, so #{seed} is not added");
            return new($"#{seed}", "Too many shared deals are waiting,\nso this one is not added");
        }

        user.queueMatches.Add(seed);
        user.Save();
        Log.Info($"Add #{seed} to queue");
        return new($"#{seed}", isAtTable
            ? "Custom game will be played on next game\n"
                + "Please note that custom game will not count toward your statistics or earn XP"
            : "This shared deal is dealt at your next new game of Spider.\n"
                + "It will not count toward your statistics or earn XP.");
    }

    /// <summary>The word for a link that cannot be opened, and why.</summary>
    public static Word Refused(string why) => new("This link cannot be opened", why);

    private static string Shown(string text) =>
        new([.. text.Take(kLongestShownSeed).Select(character => char.IsControl(character) ? '?' : character)]);
}
