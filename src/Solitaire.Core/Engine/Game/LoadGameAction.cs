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
            game = JsonConvert.DeserializeObject<T>(StoredJson.Read(request.FilePath(), kLargestFile), request.settings)
                ?? throw new InvalidDataException("It holds no game.");
            game.Validate();
        }
        catch (Exception exception)
        {
            SafeFile.SetAside(request.FilePath(), exception.Message);
            return false;
        }

        DataSource.ReplaceGameData(game);
        return true;
    }
}
