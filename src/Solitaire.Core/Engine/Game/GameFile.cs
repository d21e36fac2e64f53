using Newtonsoft.Json;

namespace Solitaire;

/// <summary>
/// The saves of one game file, made by a turn or between turns. A turn saves the game before it raises its version, which
/// the load's first turn raises again, so every save writes the version from before the latest turn that changed the game;
/// else each opening of the game would count a move that was never made.
/// </summary>
/// <remarks>
/// Once a game has ended, its file is deleted, or replaced by the next game's, only when the records saved since the file's
/// last save, which book the end, are on the disk; until then the file keeps the game as it stood before its end, and a
/// save that waits is made again at the next chance, with the records before it. A kill in between brings the game back,
/// and the records book each game once.
/// </remarks>
public sealed class GameFile
{
    private readonly string _path;
    private long _handed;
    private long _gameId = CardGameData.kNoId;
    private List<string>? _awaited;

    private GameFile(string path) => _path = Path.GetFullPath(path);

    /// <summary>Whether the file's latest save has failed.</summary>
    public bool IsFailing { get; private set; }

    /// <summary>The saves of the file at the path, the same all through a run.</summary>
    public static GameFile At(string path)
    {
        var files = PerRun<Dictionary<string, GameFile>>.Value;
        var full = Path.GetFullPath(path);
        if (!files.TryGetValue(full, out var file))
            files.Add(full, file = new(full));
        return file;
    }

    /// <summary>
    /// The game as a turn that changed it would save it, before its version is raised. <paramref name="isBeforeRaise"/>
    /// tells whether the running turn changed the game and raises its version when it ends; else the raise is behind it.
    /// </summary>
    public static string Text(CardGameData game, JsonSerializerSettings settings, bool isBeforeRaise)
    {
        if (isBeforeRaise)
            return JsonConvert.SerializeObject(game, settings);
        var version = game.Version;
        game.Version = Math.Max(0, version - 1);
        try
        {
            return JsonConvert.SerializeObject(game, settings);
        }
        finally
        {
            game.Version = version;
        }
    }

    /// <summary>
    /// Hands the game over to be written as <see cref="Text"/> makes it, or the file to be deleted when the game has ended
    /// and that is asked.
    /// </summary>
    public void Save(CardGameData game, JsonSerializerSettings settings, bool deleteWhenEnded, bool isBeforeRaise)
    {
        var ends = deleteWhenEnded && game.GameState == GameState.Ended;
        if (ends || (_gameId != CardGameData.kNoId && game.gameId != _gameId))
            _awaited = [.. (_awaited ?? []).Union(SafeFile.HandedSince(_handed)).Where(path => path != _path)];
        _gameId = game.gameId;
        var awaited = _awaited;
        Action<Exception?> heard = failure => Heard(failure, awaited);
        if (ends)
            SafeFile.Delete(_path, heard, awaited);
        else
            SafeFile.Save(_path, Text(game, settings, isBeforeRaise), heard, awaited);
        _handed = SafeFile.Handed;
    }

    // The player hears of failing saves from the host, which knows of every stored file.
    private void Heard(Exception? failure, List<string>? awaited)
    {
        if (failure is null && ReferenceEquals(awaited, _awaited))
            _awaited = null;
        if (failure is not null && !IsFailing)
            Log.Warning($"The game could not be saved: {failure.Message}");
        IsFailing = failure is not null;
    }
}
