/*
 * Builds the settings tab and stores each change as the player makes it. OnCreate reads the
 * current values into the controls and passes the static handlers to them. A handler saves first
 * and fires its signal afterwards, so that a listener that reads the user data finds the new
 * value.
 */
namespace Solitaire.Spider;

/// <summary>
/// Spider's settings tab. Spider King sets its own deals, so there the options for new games are hidden, and its stock
/// keeps to the rule whatever the player has chosen.
/// </summary>
public sealed class SpiderSettingsContent : SettingsContent<SpiderUserData>
{
    /// <summary>
    /// The captions are made from this array in its order, so the index of a choice is also the
    /// index of its suit count here.
    /// </summary>
    private static readonly int[] kNumberOfSuits = [.. SpiderConstant.SuitCounts];

    public static void OnNumberOfSuitsChanged(int index)
    {
        Save(User, it => it.numberOfSuit = kNumberOfSuits[index]);
        SignalHub.Fire(new NumberOfSuitsChangedSignal(User.numberOfSuit));
        Announce("setting_suit");
    }

    /// <summary>
    /// No signal is needed, as the value is read when the next random deal is chosen.
    /// </summary>
    public static void OnWinningDealChanged(bool isOn) => Save(User, it => it.enableWinnableDeal = isOn);

    public static void OnUnrestrictedDealChanged(bool isOn)
    {
        Save(User, it => it.enableUnrestrictedDeal = isOn);
        SignalHub.Fire(new UnrestrictedDealChangedSignal(isOn));
    }

    protected override void OnCreate()
    {
        // IndexOf gives -1 for a suit count that is not in the list.
        var newGames = Section("New games",
            Choice("Number of suits", "More suits make a harder game.",
                [.. kNumberOfSuits.Select(SpiderStatisticsBlockUI.SuitName)],
                Array.IndexOf(kNumberOfSuits, User.numberOfSuit), OnNumberOfSuitsChanged),
            Toggle("Winnable deals", "Only deals that are known to have a solution.",
                User.enableWinnableDeal, OnWinningDealChanged));
        var isSpiderKing = Common.lastPlayGameID == GameID.SpiderKing;
        newGames.Active = !isSpiderKing;
        var unrestricted = Toggle("Unrestricted deal",
            isSpiderKing ? "Spider King never deals while a column is empty." : "Lets you deal while a column is empty.",
            User.enableUnrestrictedDeal, OnUnrestrictedDealChanged, canAct: !isSpiderKing);
        Compose("Spider", "the stock lies", unrestricted, newGames);
    }
}
