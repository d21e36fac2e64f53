namespace Solitaire.Spider;

public sealed partial class SpiderGameController
{
    private const float kToastTime = 3;

    protected override void NewGame(int customSeed = 0)
    {
        if (IsSpiderKing)
        {
            NewSpiderKingGame();
            return;
        }

        var (seed, gameType) = ChooseDeal(customSeed);
        ProcessNewGame(seed, gameType);
    }

    private (int Seed, GameType Type) ChooseDeal(int customSeed)
    {
        if (SpiderUtils.IsValidSeed(customSeed))
            return (customSeed, GameType.Custom);
        if (UserData.queueMatches is [var queued, ..])
        {
            UserData.queueMatches.RemoveAt(0);
            UserData.Save();
            return (queued, GameType.Custom);
        }

        var tutorial = Records.Get<TutorialConfig>();
        var lessons = tutorial.GetSeeds(UserData.numberOfSuit);
        if (UserData.tutorialStep < Math.Min(tutorial.tutorialStep, lessons.Length))
        {
            var lesson = lessons[UserData.tutorialStep++];
            UserData.Save();
            return (lesson, GameType.Tutorial);
        }

        return RandomSeed();
    }

    private (int Seed, GameType Type) RandomSeed()
    {
        if (UserData.enableWinnableDeal
            && Records.Get<SolvedMatchesData>().GetRandomSeed(UserData.numberOfSuit) is var seed && SpiderUtils.IsValidSeed(seed))
            return (seed, GameType.RandomWinnable);
        const int kSeeds = SpiderUtils.kSeedsPerSuitCount;
        return (UserData.numberOfSuit * kSeeds + (int)(Time.UtcNow.Ticks % kSeeds), GameType.Random);
    }

    /// <summary>Queues a deal that another player has shared, for the next new game.</summary>
    private void CheckDynamiclink(DynamicLinkReceivedSignal signal)
    {
        if (Locator<PendingDynamicLinks>.Instance.TryGet("shareGame", deleteIfExist: true) is not { } link)
            return;
        var text = link.parameters.GetValueOrDefault("seed");
        if (!int.TryParse(text, out var seed) || !SpiderUtils.IsValidSeed(seed))
        {
            Log.Warning($"A shared deal's link is refused: \"{text}\" is not a Spider seed.");
            return;
        }

        if (seed == Game.seed || UserData.queueMatches.Contains(seed))
        {
            Log.Info("Seed is playing or already in queue");
            return;
        }

        if (UserData.queueMatches.Count >= SpiderUserData.kMostQueuedMatches)
        {
            sharedData.uiController.toastNotification.Show(
                $"#{seed}", "Too many shared deals are waiting,\nso this one is not added", kToastTime);
            Log.Info($"The queue of shared deals is full, so #{seed} is not added");
            return;
        }

        UserData.queueMatches.Add(seed);
        UserData.Save();
        sharedData.uiController.toastNotification.Show(
            $"#{seed}",
            "Custom game will be played on next game\n"
            + "Please note that custom game will not count toward your statistics or earn XP",
            kToastTime);
        Log.Info($"Add #{seed} to queue");
    }
}
