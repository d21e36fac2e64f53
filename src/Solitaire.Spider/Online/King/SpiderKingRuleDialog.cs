/*
 * Lays out a fixed explanation of the ladder in three facts, built once in the constructor. Show
 * and Hide only run the panel's animations, and the button and the back key both lead to Hide.
 */
using static Solitaire.Widgets;

namespace Solitaire.Spider;

/// <summary>Explains the ladder.</summary>
public sealed class SpiderKingRuleDialog : BaseDialog
{
    public SpiderKingRuleDialog() => Panel(
        Column(Space.Medium,
            Title("Spider King"),
            Group(Column(Space.Medium,
                Fact(Icons.Chart, "Climb the ladder",
                    "Win a stage to reach the next. One, two and four suits each have a ladder of their own."),
                Fact(Icons.Restart, "No way around",
                    "A stage is one fixed deal. Restart it as often as you like, but you cannot skip it."),
                Fact(Icons.Trophy, "Earn a rank",
                    "Your rank goes by the stages you have won. Ranking against other players needs a server.")))),
        footer: Column(0, Button("Got it", Hide, Emphasis.Primary)));

    /// <summary>
    /// Nothing is refreshed here, since the text does not depend on the player's records; a text
    /// that did would have to be set before the animation.
    /// </summary>
    public void Show() => PlayShowAnimation();

    public void Hide() => PlayHideAnimation(HideCompletion.Deactive);

    protected override void OnBackKey() => Hide();
}
