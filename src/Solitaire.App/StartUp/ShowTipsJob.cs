/*
 * Writes one randomly picked tip into the label it is given. SpiderBootstrap passes the start-up
 * screen's Tip, whose plate is shown only while the text is not empty, so a start-up without this
 * job shows no plate.
 */
namespace Solitaire;

/// <summary>Puts one tip on the start-up screen.</summary>
public sealed class ShowTipsJob(Label textTips) : Job
{
    /// <summary>
    /// These texts are markup, like the bold prefix added below: the nobr tags keep a menu path
    /// together on one line.
    /// </summary>
    public static readonly IReadOnlyList<string> kTips =
    [
        "Enable \"Game Assistant\" in the Setting makes your life easier.",
        "Change the \"Number Of Suits\" at anytime in the Setting menu.",
        "1 Suit and 2 Suits game are solvable, keep trying and beat the game.",
        "You can change the Spider layout in the Setting menu.",
        "You can send feedback to us in the <nobr>\"Setting > About\"</nobr> section.",
        "You can report a bug to us in the <nobr>\"Setting > About\"</nobr> section.",
        "Trying to clear a column as soon as possible is one of the best stragegy.",
        "At early game, you can move cards around to reveal the card under, then use Undo to undo the action.",
        "We love Spider and we afraid of spiders too.",
        "Fun fact - Jumping spiders can jump up to 50x their own length.",
        "Abandoned spider webs are called cobwebs.",
        "When a spider travels, it always has four legs touching the ground and four legs off the ground at any given moment.",
    ];

    protected override void Execute() => textTips.Text = "<b>Tips</b>: " + Chance.Pick(kTips);
}
