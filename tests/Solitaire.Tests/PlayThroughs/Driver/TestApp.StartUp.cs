using System.Text.RegularExpressions;
using Newtonsoft.Json.Linq;
using Solitaire.Desktop;

namespace Solitaire.Tests.PlayThroughs;

public sealed partial class TestApp
{
    private TestApp(HostOptions options) => Host = new(Options = options);

    /// <summary>Whether the next start writes its files on a thread of their own, as a player's host does.</summary>
    public bool WritesBeside { get; set; }

    /// <summary>The content of the configuration file, if the next start is to have one.</summary>
    public string? Config { get; set; }

    /// <summary>The steps that have finished in this run, in order.</summary>
    public IEnumerable<string> FinishedSteps => Host.Logged
        .Select(entry => Regex.Match(entry.PlainMessage, @"^\[Job\] Finish (\w+)Job").Groups[1].Value).Where(name => name != "");

    /// <summary>An app that has never been started, and that will not ask for consent.</summary>
    public static TestApp NotStarted()
    {
        var app = new TestApp(new HostOptions(TestHost.NewFolder()));
        Preferences.SetInt(GDPRJob.kConsentKey, 1);
        return app;
    }

    /// <summary>Runs the start-up as far as it goes, a minute after ending any earlier run wherever it was.</summary>
    /// <param name="freeCell">Whether to start from FreeCell's bootstrap.</param>
    /// <param name="prepare">Called before the first frame.</param>
    /// <param name="whileEnded">Called between the two runs.</param>
    public TestApp Start(bool freeCell = false, System.Action? prepare = null, System.Action? whileEnded = null)
    {
        var later = Host.UtcNow.AddMinutes(1);
        Host.Dispose();
        whileEnded?.Invoke();
        Host = new(Options, WritesBeside) { StartTime = later };
        LocalServices.Install(Host, WriteConfig());
        QuenrakeApp.Start(freeCell);
        prepare?.Invoke();
        return Settle();
    }

    public TestApp Restart(System.Action? whileEnded = null) => Start(whileEnded: whileEnded);

    /// <summary>Replaces one document, and makes the start that fetches it: the next one uses it.</summary>
    public TestApp Configure(string key, string document)
    {
        Config = new JObject { [key] = true, ["prod_" + key] = document }.ToString();
        return Start();
    }

    /// <summary>Like <see cref="Configure"/>, with a copy of the built-in document in which some fields are changed.</summary>
    public TestApp ConfigureChanges(string key, string changes)
    {
        var document = JObject.Parse(BuiltInDocuments.Read($"{key}.json"));
        document.Merge(JObject.Parse(changes));
        return Configure(key, document.ToString());
    }

    /// <summary>The lines of one of the log files, without their times.</summary>
    public string[] ReadLog(string name)
    {
        var path = Path.Combine(Options.DataFolder, "Logs", name + ".log");
        if (!File.Exists(path))
            return [];
        using var reader = new StreamReader(File.Open(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        return [.. reader.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(line => line.Split(' ', 2)[^1])];
    }

    private string? WriteConfig()
    {
        if (Config is null)
            return null;
        var path = Path.Combine(Options.DataFolder, "config.json");
        File.WriteAllText(path, Config);
        return path;
    }
}
