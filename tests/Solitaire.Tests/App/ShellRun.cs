using System.Text.RegularExpressions;
using Newtonsoft.Json.Linq;
using Solitaire.Desktop;

namespace Solitaire.Tests;

/// <summary>Starts the app, again and again on one data folder, with empty scenes in place of the menu and the games.</summary>
public sealed class ShellRun : IDisposable
{
    private TestHost? _host;

    public HostOptions Options { get; set; } = new(TestHost.NewFolder());

    public TestHost Host => _host!;

    /// <summary>The content of the configuration file, if there is to be one.</summary>
    public string? Config { get; set; }

    public static IEnumerable<string> Texts =>
        Stage.Root.Descendants<Label>().Where(label => label.IsLive).Select(label => label.Text);

    /// <summary>The steps that have finished in this run, in order.</summary>
    public IEnumerable<string> FinishedSteps => Host.Logged
        .Select(entry => Regex.Match(entry.PlainMessage, @"^\[Job\] Finish (\w+)Job").Groups[1].Value).Where(name => name != "");

    /// <summary>Runs the start-up as far as it goes. The callback comes before the first frame.</summary>
    public ShellRun Start(bool freeCell = false, bool hasConsented = true, System.Action? prepare = null)
    {
        _host?.Dispose();
        _host = new TestHost(Options);
        var configPath = Path.Combine(Options.DataFolder, "config.json");
        File.WriteAllText(configPath, Config);
        LocalServices.Install(Host, Config is null ? null : configPath);
        if (hasConsented)
            Preferences.SetInt(GDPRJob.kConsentKey, 1);
        QuenrakeApp.Start(freeCell);
        foreach (var scene in new[] { SceneNames.kMainMenu, SceneNames.kSpider, SceneNames.kFreeCell })
            Stage.Register(scene, () => new UICanvas());
        prepare?.Invoke();
        Host.Settle();
        return this;
    }

    /// <summary>Replaces one document, and makes the start that fetches it: the next one uses it.</summary>
    public ShellRun Configure(string key, string document)
    {
        Config = new JObject { [key] = true, ["prod_" + key] = document }.ToString();
        return Start();
    }

    public ShellRun Click(string caption, bool settles = true)
    {
        Stage.LayOut();
        var area = Stage.Root.Descendants<Label>().Single(label => label.IsLive && label.Text == caption).ScreenBounds;
        Input.Press(new(area.MidX, area.MidY));
        Input.Release(new(area.MidX, area.MidY));
        if (settles)
            Host.Settle();
        else
            Host.Run(0.1f);
        return this;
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

    public void Dispose()
    {
        _host?.Dispose();
        Directory.Delete(Options.DataFolder, recursive: true);
    }
}
