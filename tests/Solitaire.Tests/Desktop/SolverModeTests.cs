/*
 * Runs the batch solver on a folder of its own for each test and checks the exit code, the text on
 * the two writers and the result files. Run writes config.json and then calls SolverMode.Run,
 * while tests that need an unusual file or writer call SolverMode.Run themselves. A relative
 * saveFolder is looked for below _folder, which Dispose removes with all that is in it.
 */
using Solitaire.Desktop;

namespace Solitaire.Tests.Desktop;

public sealed class SolverModeTests : IDisposable
{
    private readonly string _folder = TestHost.NewFolder();
    private readonly StringWriter _output = new();
    private readonly StringWriter _errors = new();

    public void Dispose()
    {
        _output.Dispose();
        _errors.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// Counting by ten from the first seed, 10000010, 10000020 and 10000030 are within the first
    /// range and 10000040 is above 10000035, so three results. In the second, 49999990 is the only
    /// one.
    /// </summary>
    [Theory]
    [InlineData(10_000_010, 10_000_035, 3)]
    [InlineData(49_999_990, 49_999_999, 1)]
    public void Every_tenth_seed_of_the_range_gets_a_result(int from, int to, int results)
    {
        Assert.Equal(0, Run($$"""{"from":{{from}},"to":{{to}},"maxStep":200,"saveFolder":"out"}"""));
        // Both writers are joined, so any word on the error writer would fail the comparison too.
        Assert.Equal("Wait for all workers complete!\nSolver Completed!\n", $"{_output}{_errors}".ReplaceLineEndings("\n"));
        // Results lie in folders below "out", so the count goes through all of them.
        Assert.Equal(results, Directory.GetFiles(Path.Combine(_folder, "out"), "*", SearchOption.AllDirectories).Length);
    }

    [Fact]
    public void A_terminal_that_cannot_be_written_does_not_stop_the_batch()
    {
        const string kConfig = """{"from":10000010,"to":10000010,"maxStep":200,"saveFolder":"out"}""";
        File.WriteAllText(Path.Combine(_folder, "config.json"), kConfig);
        // Linux refuses every write to /dev/full as if the disk were full. Without a buffer in the
        // stream, and with AutoFlush, each write reaches it at once and fails within the solver's
        // run.
        using var full = new StreamWriter(new FileStream("/dev/full", FileMode.Open, FileAccess.Write, FileShare.Write, 0))
        {
            AutoFlush = true,
        };
        Assert.Equal(0, SolverMode.Run(_folder, full, full));
        Assert.Single(Directory.GetFiles(Path.Combine(_folder, "out"), "*", SearchOption.AllDirectories));
    }

    /// <summary>
    /// Null stands for no config.json at all, which is told apart from an empty one. In the range
    /// from 29999990 the first seed is fine and the next, 30000000, is refused, so more than the
    /// start is checked. "config.json" as saveFolder names the file just written, where no folder
    /// can be. Only the last case gets as far as searching: its saveFolder "." makes the folder
    /// prepared below stand exactly where the result should go.
    /// </summary>
    [Theory]
    [InlineData(null, "Can not find config.json")]
    [InlineData("", "Can not read config.json")]
    [InlineData("""{"from":"x"}""", "Can not read config.json")]
    [InlineData("""{"maxThreads":0,"saveFolder":"out"}""", "maxThreads must be from 1 to 32")]
    [InlineData("""{"maxThreads":1000,"saveFolder":"out"}""", "maxThreads must be from 1 to 32")]
    [InlineData("""{"maxStep":0,"saveFolder":"out"}""", "maxStep must be at least 1")]
    [InlineData("""{"maxThreads":32,"maxStep":2147483647,"saveFolder":"out"}""", "MB at hand")]
    [InlineData("""{"from":10000010,"to":10000000,"saveFolder":"out"}""", "is above to")]
    [InlineData("""{"from":2147483647,"to":2147483647,"saveFolder":"out"}""", "not a Spider seed")]
    [InlineData("""{"from":29999990,"to":40000000,"saveFolder":"out"}""", "holds 30000000, which is not a Spider seed")]
    [InlineData("{}", "saveFolder is not set")]
    [InlineData("""{"saveFolder":"config.json"}""", "saveFolder is unusable")]
    [InlineData("""{"from":10000010,"to":10000010,"maxStep":200,"saveFolder":"."}""", "1 of the searches failed")]
    public void What_goes_wrong_is_told_and_gives_exit_code_1(string? config, string message)
    {
        // A folder where that seed's result goes, which nothing replaces.
        Directory.CreateDirectory(Path.Combine(_folder, "100", "10000010_101_101.json", "inside"));
        Assert.Equal(1, Run(config));
        Assert.Contains(message, $"{_errors}");
    }

    /// <summary>The save folder is the player's, so a link there is followed; the folders in it are the solver's own.</summary>
    [Theory]
    [MemberData(nameof(OddFiles.InAFoldersPlace), MemberType = typeof(OddFiles))]
    public void What_stands_in_the_place_of_a_result_folder_is_set_aside_and_never_followed(OddFile kind)
    {
        var (saves, outside) = (TestHost.NewFolder(), TestHost.NewFolder());
        Directory.CreateSymbolicLink(Path.Combine(_folder, "out"), saves);
        OddFiles.Make(Path.Combine(saves, "100"), kind, outside);
        Assert.Equal(0, Run("""{"from":10000010,"to":10000010,"maxStep":200,"saveFolder":"out"}"""));
        // Whatever stood at "100" is renamed and the new name is told on the error writer, yet the
        // run counts as a success.
        Assert.Contains(".100.damaged1", $"{_errors}");
        // "100" is now a real folder with the one result, and nothing has gone through a link to
        // the folder outside.
        Assert.Single(Directory.GetFiles(Path.Combine(saves, "100")));
        Assert.Empty(Directory.GetFileSystemEntries(outside));
        // Dispose would remove only the link "out" and not the folder it leads to, so both outer
        // folders are deleted here.
        Directory.Delete(saves, recursive: true);
        Directory.Delete(outside, recursive: true);
    }

    /// <summary>A link is followed, as the player names the folder; a pipe would hold the solver for ever.</summary>
    [Theory]
    [InlineData(OddFile.Pipe, 1, "Can not read config.json")]
    [InlineData(OddFile.Folder, 1, "Can not read config.json")]
    [InlineData(OddFile.Huge, 1, "Can not read config.json")]
    [InlineData(OddFile.Link, 0, "")]
    public void Only_a_plain_config_json_of_a_few_lines_is_read(OddFile kind, int exitCode, string message)
    {
        // Valid settings kept outside _folder: for the link they are what config.json leads to, so
        // exit code 0 shows that it was followed and read.
        var settings = OddFiles.Outside("""{"from":10000010,"to":10000010,"maxStep":200,"saveFolder":"out"}""");
        OddFiles.Make(Path.Combine(_folder, "config.json"), kind, settings);
        Assert.Equal(exitCode, SolverMode.Run(_folder, _output, _errors));
        Assert.Contains(message, $"{_errors}");
        Directory.Delete(Path.GetDirectoryName(settings)!, recursive: true);
    }

    /// <summary>
    /// With null no config.json is written, so the solver meets the folder as the test left it.
    /// </summary>
    private int Run(string? config)
    {
        if (config is not null)
            File.WriteAllText(Path.Combine(_folder, "config.json"), config);
        return SolverMode.Run(_folder, _output, _errors);
    }
}
