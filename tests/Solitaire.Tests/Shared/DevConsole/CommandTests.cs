/*
 * Checks how console commands get their labels and categories, and how their fields are listed,
 * saved, restored and edited. The nested Sample notes its callbacks in Calls, so tests can compare
 * their order, while Odd declares a field and a callback that cannot work. Values live in
 * Preferences under the command's type name and the field's name, and the tests write there first
 * to play an earlier session. The last test works the same command through the console on screen.
 */
using Kelvoro;
using Solitaire.Tests.PlayThroughs;

namespace Solitaire.Tests.DevConsole;

public sealed class CommandTests
{
    /// <summary>
    /// Ends in an underscore, to which each test adds a field's name.
    /// </summary>
    private static readonly string _key = $"{typeof(Sample).FullName}_";

    public enum Pace { Slow, Fast }

    /// <summary>
    /// The prefixes m_, _ and k are dropped, unless nothing would be left, as with m_ alone. Digits
    /// become a word of their own, while a run of capitals stays together.
    /// </summary>
    [Theory]
    [InlineData("", "")]
    [InlineData("x", "X")]
    [InlineData("m_", "M")]
    [InlineData("maxThreads", "Max Threads")]
    [InlineData("m_save_folder", "Save folder")]
    [InlineData("_isWin", "Is Win")]
    [InlineData("kSlot12Name", "Slot 12 Name")]
    [InlineData("SetLevelAndXPCommand", "Set Level And XPCommand")]
    public void Names_become_labels(string name, string label) => Assert.Equal(label, CommandInfo.ReadableName(name));

    /// <summary>
    /// The last part of the path is the name and those before it are categories; outer slashes are
    /// ignored. Without a path the name comes from the type.
    /// </summary>
    [Theory]
    [InlineData("/Spider/Deals/Play With Seed/", "Spider|Deals", "Play With Seed")]
    [InlineData("Win", "", "Win")]
    [InlineData(null, "", "Command Tests")]
    public void A_path_gives_categories_and_a_name(string? path, string categories, string name)
    {
        var info = new CommandInfo();
        info.CopyFrom(new ExecutableCommandAttribute { name = path }, typeof(CommandTests));
        Assert.Equal((path, categories, name), (info.fullPath, string.Join('|', info.categories), info.name));
    }

    [Fact]
    public void Saved_values_are_restored_between_the_defaults_and_the_loaded_call_and_bad_ones_are_passed_over()
    {
        using var host = new TestHost();
        // Only the first value fits its field: the second is not a number and the third is not a
        // member of the enum.
        Preferences.SetString(_key + "count", "200");
        Preferences.SetString(_key + "ratio", "a lot");
        Preferences.SetString(_key + "pace", "Gone");

        var sample = Assert.Single(CommandExtension.CreateAll<SettingCommandAttribute>().OfType<Sample>());

        // Defaults come first so that saved values can override them, and the loaded call last so
        // that it sees the final values.
        Assert.Equal(["defaults", "count 200", "loaded"], sample.Calls);
        // The two bad values end differently: ratio keeps its initial 1.5, while pace falls to the
        // enum's zero value, Slow, and not to its initial Fast.
        Assert.Equal((1.5, Pace.Slow), (sample.ratio, sample.pace));
        Assert.Equal(["The enum value [Gone] is not exist anymore, set it to default (0)"], host.TakeLog(LogLevel.Warning));
        Assert.Contains("a lot", Assert.Single(host.TakeLog(LogLevel.Error)));
    }

    [Fact]
    public void An_edit_is_saved_and_announced_unless_it_does_not_fit()
    {
        using var host = new TestHost();
        var sample = new Sample();
        sample.CacheVariableInfos();
        var count = sample.info.variableInfos[0];

        // The field is a byte, so 256 and -1 are out of range and 1.5 is not whole. None of these
        // attempts may leave a trace in Preferences.
        Assert.All(["", "256", "-1", "1.5", "x"], text => Assert.False(count.TryEdit(sample, text)));
        Assert.False(Preferences.HasKey(_key + "count"));
        Assert.True(count.TryEdit(sample, " 012"));

        // The parsed value is saved, not the typed text: " 012" becomes 12.
        Assert.Equal("12", Preferences.GetString(_key + "count"));
        // The command's general callback runs before the one named on the field.
        Assert.Equal(["changed count", "count 12"], sample.Calls);
    }

    [Theory]
    [MemberData(nameof(Locales.Others), MemberType = typeof(Locales))]
    public void Values_are_kept_read_and_shown_as_in_the_invariant_culture_under_any_other(string culture) =>
        Locales.Under(culture, () =>
        {
            using var host = new TestHost();
            Preferences.SetString(_key + "ratio", "0.25");
            var sample = Assert.Single(CommandExtension.CreateAll<SettingCommandAttribute>().OfType<Sample>());
            var ratio = sample.info.variableInfos.Single(variable => variable.fieldInfo.Name == nameof(Sample.ratio));
            Assert.Equal((0.25, "0.25"), (sample.ratio, ratio.GetText(sample)));

            Assert.True(ratio.TryEdit(sample, "2.5"));
            Assert.Equal((2.5, "2.5"), (sample.ratio, Preferences.GetString(_key + "ratio")));
        });

    [Fact]
    public void Faulty_declarations_are_reported_and_the_other_commands_still_listed()
    {
        using var host = new TestHost();
        var odd = new Odd();
        odd.CacheVariableInfos();
        // Only the field size is left: price has an unsupported type, and the fields inherited
        // from Sample are not taken in. The missing callback is reported but does not cost size
        // its place.
        Assert.Equal(["size"], odd.info.variableInfos.Select(variable => variable.fieldInfo.Name));
        Assert.Equal(
            ["Field type is unsupported: Odd - price(System.Decimal)", "Could not found method <b>Missing</b> in <b>Odd</b>"],
            host.TakeLog(LogLevel.Warning));

        // A saved False makes the loaded callback throw, so Sample is left out of the list and the
        // failure is logged instead of reaching the caller.
        Preferences.SetString(_key + "isSound", "False");
        Assert.Empty(CommandExtension.CreateAll<SettingCommandAttribute>());
        Assert.Equal([$"There is something wrong with command: {typeof(Sample)}"], host.TakeLog(LogLevel.Error));
        Assert.Single(host.TakeLog(LogLevel.Exception));
    }

    [Fact]
    public void Choices_and_extra_buttons_work_on_a_page_which_closes_even_if_its_command_throws()
    {
        using var app = TestApp.InSpider(10_000_010, isDevelopment: true);
        app.Press(Key.F12).Click("Commands").Click("Settings").Click("Sample").Click("Slow").Picture("console-fields");
        // The extra button writes the pace to the log and leaves the page open; Run then throws.
        app.Click("Tell Pace").Click("Run").Settle();

        Assert.Equal("Slow", Preferences.GetString(_key + "pace"));
        Assert.Contains("Pace: Slow", TestApp.Texts);
        Assert.Single(app.Host.TakeLog(LogLevel.Exception));
        // With the page closed its Run button is gone, even though the command failed.
        Assert.DoesNotContain("Run", TestApp.Texts);
    }

    [SettingCommand(description = "A field of each kind.")]
    private class Sample : Kelvoro.Command
    {
        [Variable(OnValueChanged = nameof(OnCount))]
        public byte count = 1;
        public double ratio = 1.5;
        public Pace pace = Pace.Fast;
        public bool isSound = true;

        public List<string> Calls { get; } = [];

        public override void InitDefaultVariableValue() => Calls.Add("defaults");

        /// <summary>
        /// Throws when isSound is false, which a test brings about through a saved value.
        /// </summary>
        public override void OnVariableValueLoaded() => Calls.Add(isSound ? "loaded" : throw new InvalidOperationException());

        public override void OnValueChanged(string varName) => Calls.Add($"changed {varName}");

        /// <summary>
        /// Throws on purpose, to show that the page closes all the same.
        /// </summary>
        public override void Execute() => throw new InvalidOperationException();

        [Button]
        public void TellPace() => Log.Info($"Pace: {pace}");

        private void OnCount() => Calls.Add($"count {count}");
    }

    // Not listed, since it does not derive directly from the base.
    [SettingCommand]
    private sealed class Odd : Sample
    {
        public decimal price = 1;

        [Variable(OnValueChanged = "Missing")]
        public int size = 1;
    }
}
