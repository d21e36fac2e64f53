/*
 * Chooses the seed and the type of a new game and hands both to ProcessNewGame. Outside Spider
 * King the first source that has a deal wins: a valid custom seed, the queue of shared deals, the
 * tutorial, then a random seed. CheckDynamiclink fills the queue that a later ChooseDeal empties
 * from the front.
 */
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
            // The seed leaves the queue, and that is saved, before it is dealt, so one link gives
            // one game.
            UserData.queueMatches.RemoveAt(0);
            UserData.Save();
            return (queued, GameType.Custom);
        }

        var tutorial = Records.Get<TutorialConfig>();
        var lessons = tutorial.GetSeeds(UserData.numberOfSuit);
        // The smaller limit keeps the index in range: a limit of 3 steps with 2 lessons deals
        // lessons 0 and 1 only.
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
        // The var pattern only names the result; IsValidSeed decides whether it is used or a
        // random seed is made.
        if (UserData.enableWinnableDeal
            && Records.Get<SolvedMatchesData>().GetRandomSeed(UserData.numberOfSuit) is var seed && SpiderUtils.IsValidSeed(seed))
            return (seed, GameType.RandomWinnable);
        const int kSeeds = SpiderUtils.kSeedsPerSuitCount;
        // Each suit count has its own range of seeds: 2 suits give 2 * kSeeds up to 3 * kSeeds -
        // 1.
        return (UserData.numberOfSuit * kSeeds + (int)(Time.UtcNow.Ticks % kSeeds), GameType.Random);
    }

    /// <summary>Queues a deal that another player has shared, for the next new game, and says so.</summary>
    private void CheckDynamiclink(DynamicLinkReceivedSignal signal)
    {
        var isAtTable = !IsSpiderKing;
        if (SharedDeals.Take(isAtTable ? Game.seed : SharedDeals.DealUnderWay, isAtTable) is { } word)
            sharedData.uiController.toastNotification.Show(word.Title, word.Content, kToastTime, burst: SharedDeals.kBurst);
    }
}
