using System.Security.Cryptography;
using System.Text;
using Newtonsoft.Json;

namespace Solitaire;

/// <summary>Replaces the game with the one in a file of the data folder. A <see cref="RemapDataAction"/> must follow.</summary>
public sealed class LoadGameAction(JsonSerializerSettings settings, string fileName) : Action
{
    public readonly string fileName = fileName;
    public readonly JsonSerializerSettings settings = settings;

    public string FilePath() => Path.Combine(Host.Current.Options.DataFolder, fileName);
}

/// <summary>Refuses when there is no file, or none that holds a possible game; such a file is set aside.</summary>
public sealed class LoadGameActionExecutor<T> : ActionExecutor<LoadGameAction> where T : CardGameData
{
    // Far more than the longest game's history.
    private const int kLargestFile = 16 * 1024 * 1024;

    protected override bool IsValid(LoadGameAction request) => PlainFile.Exists(request.FilePath());

    protected override bool Execute(LoadGameAction request)
    {
        T game;
        try
        {
            var text = StoredJson.Read(request.FilePath(), kLargestFile);
            var (readable, cut, kept) = HistoryCut.Apply(text);
            readable = NumberArrayCut.Apply(readable);
            game = JsonConvert.DeserializeObject<T>(readable, TypeNamesFirst.For(readable, request.settings))
                ?? throw new InvalidDataException("It holds no game.");
            game.Validate();
            if (cut > 0)
            {
                Log.Warning($"The history of game #{game.seed} held {cut + kept} turns, "
                    + (kept == HistoryCut.kLongestHistory ? "far more than anyone undoes" : "far longer than any game's")
                    + (cut == 1 ? ": the oldest was cut." : $": the oldest {cut} were cut."));
            }

            if (game.gameId == CardGameData.kNoId)
                game.gameId = IdOf(text);
        }
        catch (Exception exception)
        {
            SafeFile.SetAside(request.FilePath(), exception.Message);
            return false;
        }

        DataSource.ReplaceGameData(game);
        return true;
    }

    /// <summary>
    /// The id of a game from before games had one, made of its file, so that every load of the same file gives the same
    /// id: until a turn has saved the id, the game can end again after a failed write, and must count once.
    /// </summary>
    private static long IdOf(string text) =>
        Math.Max(1, BitConverter.ToInt64(SHA256.HashData(Encoding.UTF8.GetBytes(text))) & long.MaxValue);
}
