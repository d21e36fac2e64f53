namespace Solitaire;

/// <summary>Shows the best hint, or the next one while the position stays the same.</summary>
public sealed class HintAction : Action;

/// <summary>Walks round the listed hints.</summary>
public sealed class HintActionExecutor : ActionExecutor<HintAction>
{
    private int _currentIndex;
    private int? _lastDataVersion;

    public override void OnDataSourceChanged() => _lastDataVersion = null;

    protected override bool Execute(HintAction request)
    {
        var game = (CardGameData)DataSource.Data;
        if (game.hintEvents.Count == 0)
            return false;
        _currentIndex = _lastDataVersion == game.Version ? (_currentIndex + 1) % game.hintEvents.Count : 0;
        _lastDataVersion = game.Version;
        DataSource.AddEvent(game.hintEvents[_currentIndex]);
        return true;
    }
}
