namespace Solitaire.Spider;

/// <summary>A resumed game of Spider also has a score to show.</summary>
public sealed class ReMapDataActionExecutor : BaseReMapDataActionExecutor
{
    protected override void AnnounceFigures()
    {
        DataSource.AddEvent(new UpdateScoreEvent(DataSource.SpiderData.score));
        base.AnnounceFigures();
    }
}
