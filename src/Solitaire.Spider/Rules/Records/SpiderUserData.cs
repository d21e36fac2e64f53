namespace Solitaire.Spider;

/// <summary>The player's Spider settings and progress.</summary>
[JsonMembers(nameof(numberOfSuit), nameof(enableUnrestrictedDeal), nameof(enableShowTimer), nameof(enableGameAssistant),
    nameof(enableWinnableDeal), nameof(layoutDirection), nameof(tutorialStep), nameof(level), nameof(xp), nameof(queueMatches),
    nameof(Version), nameof(bookedGames))]
public sealed class SpiderUserData : GameUserData
{
    /// <summary>Shared deals wait in a short queue: a player plays a few, not a flood of them.</summary>
    public const int kMostQueuedMatches = 10;

    private const int kNotChosen = -1;

    /// <summary>The suit count of new deals; negative until the player has chosen one.</summary>
    public int numberOfSuit = kNotChosen;
    public bool enableUnrestrictedDeal;
    public bool enableWinnableDeal = true;

    /// <summary>The index of the next tutorial deal; out of reach until the first game sets it to 0.</summary>
    public int tutorialStep = int.MaxValue;

    /// <summary>The seeds of shared deals that wait to be played, oldest first.</summary>
    public List<int> queueMatches = [];

    protected override void Repair()
    {
        base.Repair();
        if (!SpiderConstant.SuitCounts.Contains(numberOfSuit))
            numberOfSuit = kNotChosen;
        if (tutorialStep < 0)
            tutorialStep = int.MaxValue;
        queueMatches = [.. queueMatches.Where(SpiderUtils.IsValidSeed).Distinct().Take(kMostQueuedMatches)];
    }
}
