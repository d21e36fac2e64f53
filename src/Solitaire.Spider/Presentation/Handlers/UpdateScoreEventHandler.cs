namespace Solitaire.Spider;

/// <summary>Shows the score once the animations that led to it have played.</summary>
public sealed class UpdateScoreEventHandler : TableEventHandler<UpdateScoreEvent>
{
    private int _scoresQueued;
    private int _scoreShown;

    protected override void Handle(UpdateScoreEvent e)
    {
        var number = ++_scoresQueued;
        AfterAnimations(() =>
        {
            // A long turn can still be playing when a later, shorter one has shown its score.
            if (number > _scoreShown)
                (_scoreShown, Data.uiController.textScore.Text) = (number, Invariant($"Score {e.score}"));
        });
    }
}
