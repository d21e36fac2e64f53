using Newtonsoft.Json;

namespace Solitaire.Spider.Solver;

/// <summary>
/// Runs the batch that a folder's <c>config.json</c> describes, and then ends the app, with exit code 1 if anything failed.
/// A relative save folder lies in that folder.
/// </summary>
public sealed class HeadlessSolver(string folder) : Node
{
    /// <summary>A few lines of settings take a few hundred bytes.</summary>
    public const int kLongestConfig = 64 * 1024;

    protected override void Start()
    {
        var path = Path.Combine(folder, "config.json");
        if (!PlainFile.Exists(path))
        {
            Log.Warning("Can not find config.json");
            Host.Current.Quit(1);
            return;
        }

        try
        {
            var config = JsonConvert.DeserializeObject<SolverConfig>(PlainFile.ReadAllText(path, kLongestConfig, followLink: true))
                ?? throw new JsonException("It is empty.");
            if (config.FindFault() is { } fault)
                Fail(fault);
            else if (PrepareSaveFolder(config.saveFolder) is { } saveFolder)
                Runner.StartCoroutine(Run(config, saveFolder), exception => Fail(exception.Message));
        }
        catch (Exception exception) when (exception is JsonException || SafeFile.IsFileError(exception))
        {
            Fail($"Can not read config.json: {exception.Message}");
        }
    }

    private static IEnumerator<Wait> Run(SolverConfig config, string saveFolder)
    {
        var batch = new SolverBatch(config.maxThreads, config.maxStep, saveFolder);
        yield return Wait.For(batch.Run(SeedInfo.Range(config.from, config.to)));
        if (batch.Failures > 0)
            Fail($"{batch.Failures} of the searches failed.");
        else
            Host.Current.Quit();
    }

    private static void Fail(string reason)
    {
        Log.Error(reason);
        Host.Current.Quit(1);
    }

    /// <summary>Finds out before the first search, rather than after each, that no result can be written.</summary>
    private string? PrepareSaveFolder(string? saveFolder)
    {
        try
        {
            ArgumentException.ThrowIfNullOrEmpty(saveFolder);
            var path = Directory.CreateDirectory(Path.Combine(folder, saveFolder)).FullName;
            File.Create(Path.Combine(path, $".{Path.GetRandomFileName()}"), 1, FileOptions.DeleteOnClose).Dispose();
            return path;
        }
        catch (Exception exception) when (exception is ArgumentException || SafeFile.IsFileError(exception))
        {
            Fail(string.IsNullOrEmpty(saveFolder) ? "saveFolder is not set." : $"saveFolder is unusable: {exception.Message}");
            return null;
        }
    }
}
