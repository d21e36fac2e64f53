/*
 * Gathers the fixed timings, offsets and colours of the animations in three nested groups: dialogs
 * in general, the win dialog, and play at the table. The values are readonly and set at
 * construction, so a change here takes effect in new instances only.
 */
namespace Solitaire;

/// <summary>The times, in seconds, and the colours of the animations of both games and of their dialogs.</summary>
public sealed class SharedUIConfig
{
    public readonly Dialog dialog = new();
    public readonly WinGameDialog winGameDialog = new();
    public readonly InGame inGame = new();

    public sealed class Dialog
    {
        public readonly float dialogScale = 0.94f;
        public readonly float animShowTime = 0.2f;
        public readonly float animHideTime = 0.14f;
    }

    public sealed class WinGameDialog
    {
        /// <summary>
        /// Transparent lets the panel show through, so of two alternating cells only the even one
        /// is tinted.
        /// </summary>
        public readonly SKColor oddBGColor = SKColors.Transparent;
        public readonly SKColor evenBGColor = Style.Raised;
        public readonly float animCellOffsetX = 24;
        public readonly float animCellAppearTime = 0.3f;
        public readonly float animStartDelay = 0.25f;
        public readonly float animDelayPerCell = 0.09f;
    }

    /// <summary>A step time lies between the starts of successive cards; a reverse ratio shortens the times of an undo.</summary>
    public sealed class InGame
    {
        /// <summary>
        /// The top byte is alpha, so the leading FF makes the colour opaque; without it the
        /// highlight would be invisible. The two hint colours are equal but separate, so either can
        /// change alone.
        /// </summary>
        public readonly SKColor ColorHintHighlight = new(0xFF6FD8FF);
        public readonly SKColor ColorHintDealCardHighlight = new(0xFF6FD8FF);
        public readonly SKColor ColorDraggingHighlight = Style.Accent;
        public readonly SKColor ColorDealCardFailed = Style.Warning;

        public readonly float NewGameCardMoveTime = 0.267f;
        public readonly float NewGameRevealTime = 0.2f;
        /// <summary>
        /// Much shorter than the move, so cards overlap in flight: ten cards take 9 * 0.02 + 0.267
        /// = 0.447 s in all, not 2.67 s.
        /// </summary>
        public readonly float NewGameCardStepTime = 0.02f;
        public readonly float NewGameDealMoveTime = 0.3f;
        public readonly float NewGameDealStepTime = 0.03f;

        public readonly float DealCardMoveTime = 0.4f;
        public readonly float DealRevealTime = 0.3f;
        public readonly float DealCardStepTime = 0.06f;
        /// <summary>
        /// A factor on the forward times: an undone deal moves a card in 0.4 * 0.75 = 0.3 s. A
        /// ratio above 1 would make the undo slower than the deal.
        /// </summary>
        public readonly float DealReverseRatio = 0.75f;

        public readonly float DragCardFailedTime = 0.2f;
        public readonly float TableauCardMoveTime = 0.2f;
        public readonly float TableauCardStepTime = 0.01f;
        public readonly float TableauReverseRatio = 0.75f;

        public readonly float FinishedWaitTime = 0.3f;
        public readonly float FinishedCardMoveTime = 0.2f;
        public readonly float FinishedCardStepTime = 0.01f;
        public readonly float FinishReverseRatio = 0.75f;

        public readonly float RevealCardTime = 0.15f;
        public readonly float RevealReverseRatio = 0.75f;
    }
}
