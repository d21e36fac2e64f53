using Solitaire.Desktop;

namespace Solitaire.Tests.Desktop;

public sealed class CommandLineTests
{
    [Fact]
    public void Without_arguments_the_game_uses_the_users_data_folder()
    {
        var launch = Run().Launch!;
        // Launches compare by value, so equality with one built from the folder alone shows that
        // every other setting kept its default.
        Assert.Equal(new(launch.DataFolder), launch);
        Assert.True(Path.IsPathFullyQualified(launch.DataFolder));
        Assert.Equal("Quenrake", Path.GetFileName(launch.DataFolder));
    }

    [Fact]
    public void Every_option_reaches_the_launch_and_its_exit_code_comes_back()
    {
        const string kLink = "quenrake://play/shareGame?seed=21234567";
        // Mixes both ways to give a value, with a space and with "=", and puts the link between
        // options. The trailing slash of "saves/" must be gone from the full path.
        var result = Run("--freecell", kLink, "--data-dir", "saves/", "--size", "360x640", "--dev", "--config=a.json");
        var expected = new Launch(Path.GetFullPath("saves"))
        {
            Link = kLink,
            Size = new(360, 640),
            FreeCell = true,
            IsDevelopment = true,
            Config = "a.json",
        };
        Assert.Equal((expected, 7), (result.Launch, result.ExitCode));
    }

    [Fact]
    public void The_solver_works_in_the_given_folder_or_the_current_one()
    {
        Assert.Equal(Path.GetFullPath("jobs"), Run("--solver", "jobs").Launch!.SolverFolder);
        Assert.Equal(Environment.CurrentDirectory, Run("--solver").Launch!.SolverFolder);
    }

    /// <summary>
    /// The leading @ is kept as plain text, where some command-line parsers would read further
    /// arguments from a file of that name.
    /// </summary>
    [Fact]
    public void A_link_cannot_name_a_file_of_arguments() => Assert.Equal("@options", Run("@options").Launch!.Link);

    [Fact]
    public void Help_explains_the_options_and_starts_nothing()
    {
        var result = Run("--help");
        Assert.Equal((null, 0), (result.Launch, result.ExitCode));
        Assert.Contains("--data-dir <DIR>", result.Output);
    }

    /// <summary>
    /// The rows cover an unknown option, a second link, a missing value, sizes that are malformed,
    /// too small or beyond an int, a repeated option, an empty folder, and an option standing where
    /// a value belongs.
    /// </summary>
    [Theory]
    [InlineData("--fullscreen")]
    [InlineData("one", "two")]
    [InlineData("--size")]
    [InlineData("--size", "big")]
    [InlineData("--size", "359x640")]
    [InlineData("--size", "800x99999999999")]
    [InlineData("--size", "800x600", "--size", "640x480")]
    [InlineData("--data-dir", "")]
    [InlineData("--data-dir", "--dev")]
    public void A_bad_option_gets_one_line_and_exit_code_1(params string[] args)
    {
        var result = Run(args);
        Assert.Equal((null, 1, ""), (result.Launch, result.ExitCode, result.Output));
        // The dot does not match a line feed, and \A and \z pin both ends, so a second line of
        // errors would fail the match.
        Assert.Matches(@"\Aquenrake: .+ See --help\.\r?\n\z", result.Errors);
    }

    [Fact]
    public void A_config_file_must_be_a_regular_file_that_fits_and_a_missing_one_is_a_failed_fetch()
    {
        var folder = TestHost.NewFolder();
        try
        {
            var (pipe, large, empty) = (Path.Combine(folder, "pipe"), Path.Combine(folder, "large.json"), Path.Combine(folder, "empty"));
            using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", [pipe]))
                mkfifo.WaitForExit();
            // SetLength gives the file its size, one byte over the limit, without writing any
            // content.
            using (var file = File.Create(large))
                file.SetLength(LocalRemoteConfig.kLongestSource + 1);
            File.WriteAllText(empty, "");
            // Opening a pipe can block until a writer comes, and /dev/zero never ends, so a plain
            // read of either could hang the run.
            string[] odd = [pipe, "/dev/zero", folder, large, empty];
            // Each odd target is also named through a symbolic link, so a check of the link alone
            // would not be enough.
            string[] links = [.. odd.Select((target, index) => File.CreateSymbolicLink(Path.Combine(folder, $"link{index}"), target).FullName)];

            foreach (var refused in (string[])["", .. odd, .. links])
            {
                var result = Run("--config", refused);
                Assert.Equal((null, 1), (result.Launch, result.ExitCode));
                Assert.Matches(@"\Aquenrake: --config cannot read '.*': .+\.\r?\n\z", result.Errors);
            }

            var usable = Path.Combine(folder, "config.json");
            File.WriteAllText(usable, "{}");
            var linked = File.CreateSymbolicLink(Path.Combine(folder, "linked.json"), usable).FullName;
            // A missing file and a web address are passed on as they stand; whether they can be
            // read is only known at the fetch.
            foreach (var taken in new[] { usable, linked, Path.Combine(folder, "missing.json"), "https://example.org/a.json" })
                Assert.Equal(taken, Run("--config", taken).Launch?.Config);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>The system hands over bytes that are not UTF-8 as U+FFFD, which would name another file or folder.</summary>
    [Theory]
    [InlineData("--data-dir", "saves\uFFFD", "cannot use /.*saves\uFFFD: ")]
    [InlineData("--solver", "\uFFFD/jobs", "cannot use /.*\uFFFD/jobs: ")]
    [InlineData("--config", "a\uFFFD.json", "--config cannot read 'a\uFFFD.json': ")]
    public void A_name_that_was_not_UTF8_is_refused_in_one_line(string option, string name, string problem)
    {
        var result = Run(option, name);
        Assert.Equal((null, 1, ""), (result.Launch, result.ExitCode, result.Output));
        // The problem text goes into the pattern unescaped, so its ".*" can stand for the current
        // folder in a full path.
        Assert.Matches($@"\Aquenrake: {problem}the game takes only names in UTF-8\.\r?\n\z", result.Errors);
    }

    private static (Launch? Launch, int ExitCode, string Output, string Errors) Run(params string[] args)
    {
        using StringWriter output = new(), errors = new();
        // Stays null unless Play is called, which is how the tests tell a refusal from a launch.
        Launch? launched = null;
        var exitCode = CommandLine.Run(args, Play, output, errors);
        return (launched, exitCode, output.ToString(), errors.ToString());

        int Play(Launch launch)
        {
            launched = launch;
            return 7;
        }
    }
}
