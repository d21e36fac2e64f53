/*
 * Gives the handlers the layout, the display, the user data and the game under their Spider types,
 * so that they need no casts.
 */
namespace Solitaire.Spider;

/// <summary>What the handlers of a Spider table share.</summary>
public sealed class SpiderGameSharedData(Node table, SpiderVisualHelper layout, SpiderUIController ui) : GameSharedData(table)
{
    public override SpiderVisualHelper visualHelper => layout;

    public override SpiderUIController uiController => ui;

    public override SpiderUserData UserData => Records.Get<SpiderUserData>();

    public SpiderGameData SpiderData => (SpiderGameData)GameData;

    public override void ShowGameNumber()
    {
        // The stage is looked up by the game's suit count, as progress is kept for each count
        // apart.
        if (SpiderData.GameType == GameType.SpiderKing)
            ui.SetStage(Records.Get<SpiderKingProgressData>().stages[SpiderData.numberOfSuits]);
        else
            base.ShowGameNumber();
    }
}
