/*
 * Keeps FreeCell's auto-move switch beside the common settings; auto-moves start switched on.
 */
namespace Solitaire.FreeCell;

/// <summary>The player's FreeCell settings and progress.</summary>
[JsonMembers(nameof(layoutDirection), nameof(enableAutoMoveCards), nameof(enableShowTimer), nameof(enableGameAssistant),
    nameof(level), nameof(xp), nameof(Version), nameof(bookedGames))]
public sealed class FreeCellUserData : GameUserData
{
    public bool enableAutoMoveCards = true;

    /// <summary>
    /// The assistant's switch is inherited, so its default is set here.
    /// </summary>
    public FreeCellUserData() => enableGameAssistant = true;
}
