using Solitaire.FreeCell;
using Solitaire.Spider;

namespace Solitaire.Tests.PlayThroughs;

/// <summary>The whole app on a headless host, played through its real input. It aims at things and steps the clock.</summary>
public sealed partial class TestApp : IDisposable
{
    // Coarser than a real frame, which keeps long play-throughs quick.
    private const float kSettlingFrame = 1f / 20;

    // Work beside the frames runs in real time, which a busy machine stretches over any number of them.
    private static readonly TimeSpan _longestWork = TimeSpan.FromMinutes(2);

    private static readonly string _screens = Path.Combine(AppContext.BaseDirectory, "../../../../../artifacts/screens");

    /// <param name="arrange">Changes the records before the first start. With it, the player has already consented.</param>
    /// <param name="isDevelopment">Whether the run is a development build.</param>
    public TestApp(System.Action? arrange = null, bool isDevelopment = false)
        : this(new HostOptions(TestHost.NewFolder()) { IsDevelopment = isDevelopment })
    {
        if (arrange is not null)
        {
            Preferences.SetInt(GDPRJob.kConsentKey, 1);
            new InitDataSystemJob().Run();
            arrange();
        }

        Restart();
    }

    /// <summary>A change takes effect at the next start.</summary>
    public HostOptions Options { get; set; }

    public TestHost Host { get; private set; }

    /// <summary>The texts that are on screen.</summary>
    public static IEnumerable<string> Texts =>
        Stage.Root.Descendants<Label>().Where(label => label.IsLive).Select(label => label.Text);

    /// <summary>Opens on an untouched deal of Spider.</summary>
    public static TestApp InSpider(int seed, System.Action? arrange = null, bool isDevelopment = false) => new(() =>
    {
        Change<SpiderUserData>(user => user.numberOfSuit = SpiderUtils.GetNumberOfSuits(seed));
        Deal(new GameHub<SpiderGameData>(), SpiderRules.Register, SpiderGameController.kSaveFileName, GameID.Spider, seed);
        arrange?.Invoke();
    }, isDevelopment);

    /// <summary>Opens on an untouched deal of FreeCell.</summary>
    public static TestApp InFreeCell(int seed, System.Action? arrange = null) => new(() =>
    {
        Deal(new GameHub<FreeCellGameData>(), FreeCellRules.Register,
            FreeCellGameController.kSaveFileName, GameID.FreeCell, seed);
        arrange?.Invoke();
    });

    public static void AssertShown(params string[] texts) => Assert.All(texts, text => Assert.Contains(text, Texts));

    public static void Change<T>(Action<T> change) where T : Data, new()
    {
        change(Records.Get<T>());
        Records.Get<T>().Save();
    }

    public TestApp Settle()
    {
        Host.Settle(kSettlingFrame);
        return this;
    }

    public TestApp Wait(float seconds)
    {
        Host.Run(seconds);
        return this;
    }

    /// <summary>Waits, without a frame, for work that runs beside the frames, such as a check that a click began.</summary>
    public TestApp Await(Task work)
    {
        Assert.True(work.Wait(_longestWork), $"Work beside the frames did not end within {_longestWork.TotalMinutes} minutes.");
        return this;
    }

    /// <summary>Clicks the control with this caption or name, scrolling to it if need be. It must be within reach.</summary>
    public TestApp Click(string caption)
    {
        var control = Stage.Root.Descendants<Control>().Where(control => control is not ScrollView && control.IsLive)
            .Where(control => control.Name == caption || control.Descendants<Label>().Any(label => label.Text == caption))
            .LastOrDefault(control => IsReachable(ScrollTo(control)));
        Assert.True(control is not null, $"Nothing called \"{caption}\" can be clicked among: {string.Join(" | ", Texts)}");
        return Tap(Middle(control));
    }

    public TestApp Press(Key key)
    {
        Input.PressKey(key);
        Host.Step();
        return this;
    }

    /// <summary>Clicks the text field with this name, and types the text in place of what it holds.</summary>
    public TestApp Fill(string name, string text)
    {
        Click(name).Press(Key.End);
        while (Stage.Root.Descendants<TextField>().Single(field => field.HasFocus).Text != "")
            Press(Key.Backspace);
        return Step(() => Input.Type(text));
    }

    public TestApp Resize(int width, int height)
    {
        Screen.Resize(width, height);
        Host.Step();
        return this;
    }

    public TestApp Tap(Vector2 pixel) => Hold(pixel).LetGo(pixel);

    public TestApp Hold(Vector2 pixel) => Step(() => Input.Press(pixel + Screen.Origin));

    public TestApp MoveTo(Vector2 pixel) => Step(() => Input.MovePointer(pixel + Screen.Origin));

    public TestApp LetGo(Vector2 pixel) => Step(() => Input.Release(pixel + Screen.Origin));

    /// <summary>Saves pictures of the screen, in landscape and in portrait, to artifacts/screens.</summary>
    public TestApp Picture(string name)
    {
        Step(Input.LeaveWindow);
        Resize(450, 900).Settle().Snapshot($"{name}-portrait");
        return Resize(1280, 800).Settle().Snapshot($"{name}-landscape");
    }

    /// <summary>Saves a picture of this very moment.</summary>
    public TestApp Snapshot(string name)
    {
        HeadlessHost.SavePicture(Path.Combine(_screens, $"{name}.png"));
        return this;
    }

    public void Dispose()
    {
        Host.Dispose();
        Directory.Delete(Options.DataFolder, recursive: true);
    }

    internal static Vector2 Middle(Element element) => new(element.ScreenBounds.MidX, element.ScreenBounds.MidY);

    internal static bool IsReachable(Control control) => UICanvas.ElementAt(Middle(control))?.Closest<Control>() == control;

    private static Control ScrollTo(Control control)
    {
        Stage.LayOut();
        if (control.Closest<ScrollView>() is { } list && !IsReachable(control))
            list.Position = control.Center.Y - list.Center.Y;
        return control;
    }

    private static void Deal(IGameHub hub, Action<IGameHub, TableauLock> rules, string fileName, GameID game, int seed)
    {
        rules(hub, new());
        hub.OpenGameFile(fileName);
        hub.Process(new NewGameAction(seed));
        Change<CommonUserData>(common => common.lastPlayGameID = game);
    }

    private TestApp Step(System.Action input)
    {
        input();
        Host.Step();
        return this;
    }
}
