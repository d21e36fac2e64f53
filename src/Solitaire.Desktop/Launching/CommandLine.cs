using System.CommandLine;
using System.CommandLine.Parsing;
using static System.Environment;

namespace Solitaire.Desktop;

/// <summary>The program's options, its help, and how it reports that it cannot start.</summary>
internal sealed class CommandLine
{
    private const int kLongestSide = 16384;
    private const string kNotUtf8 = "the game takes only names in UTF-8";

    private readonly Argument<string?> _link = new("LINK")
    {
        Description = "A quenrake:// link to open, such as a shared deal",
        Arity = ArgumentArity.ZeroOrOne,
    };

    private readonly Option<string> _dataDir = Text("--data-dir", "DIR", "Where games and settings are kept");
    private readonly Option<string> _size = Text("--size", "WxH", "The window's size at the start, such as 1280x800");
    private readonly Option<bool> _freeCell = Switch("--freecell", "Start with FreeCell");
    private readonly Option<bool> _dev = Switch("--dev", "Development run: console on F12, test ads, log on the terminal");
    private readonly Option<string> _config = Text("--config", "FILE|URL", "A JSON object of configuration documents");
    private readonly Option<string> _solver = Text("--solver", "DIR", "Run the solver, without a window, on DIR/config.json");

    private CommandLine() => _solver.Arity = ArgumentArity.ZeroOrOne;

    /// <summary>Calls <paramref name="run"/> unless the arguments are wrong or ask for help; returns the exit code.</summary>
    public static int Run(string[] args, Func<Launch, int> run, TextWriter? output = null, TextWriter? errors = null)
    {
        try
        {
            var line = new CommandLine();
            var parsed = line.Parse(args);
            if (parsed.Action is null or { Terminating: false })
                return run(line.Read(parsed));
            return parsed.Errors is [var first, ..]
                ? throw Misuse(first.Message)
                : parsed.Invoke(new() { Output = output ?? Console.Out });
        }
        catch (LaunchException problem)
        {
            // Standard error is written beside the start, which waits for its reader only a moment as it ends.
            var line = $"quenrake: {problem.Message.ReplaceLineEndings(" ")}";
            _ = errors is null ? Terminal.Error.TryWriteLine(line) : Terminal.TryWriteLine(errors, line);
            return 1;
        }
    }

    private static Option<string> Text(string name, string value, string description) =>
        new(name) { HelpName = value, Description = description };

    private static Option<bool> Switch(string name, string description) =>
        new(name) { Description = description, Arity = ArgumentArity.Zero };

    private static LaunchException Misuse(string problem) => new($"{problem} See --help.");

    private static SKSizeI ReadSize(string text) =>
        text.Split('x', 'X', '×') is [var width, var height] && ReadSide(width) is { } w && ReadSide(height) is { } h
            ? new(w, h)
            : throw Misuse($"--size takes WxH with sides from {WindowShape.kShortestSide} to {kLongestSide}, not '{text}'.");

    private static int? ReadSide(string text) =>
        int.TryParse(text, CultureInfo.InvariantCulture, out var side) && side is >= WindowShape.kShortestSide and <= kLongestSide
            ? side
            : null;

    // The parser takes whatever it does not know for a value, a mistyped option included.
    private static string? ReadText(SymbolResult? result) => result?.Tokens is [.., { Value: var text }]
        ? text.StartsWith('-') ? throw Misuse($"'{text}' is not an option.") : text
        : null;

    private static string ReadConfig(string source)
    {
        if (LocalRemoteConfig.WebAddress(source) is not null)
            return source;
        var fault = source == "" ? "its name is empty" : IsUtf8(source) ? LocalRemoteConfig.FindFileFault(source) : kNotUtf8;

        // A missing file is only a failed fetch, which leaves the values kept from it.
        return fault is null or LocalRemoteConfig.kNoFile
            ? source
            : throw new LaunchException($"--config cannot read '{source}': {fault}.");
    }

    private static string ReadFolder(string path)
    {
        var folder = path.Length > 0
            ? Path.TrimEndingDirectorySeparator(Path.GetFullPath(path))
            : throw Misuse("A folder's name is empty.");
        return IsUtf8(folder) ? folder : throw new LaunchException($"cannot use {folder}: {kNotUtf8}.");
    }

    // A name is bytes, which reach the program as UTF-8 with any that are not replaced by U+FFFD, whether they come from
    // the command line, the home folder or the current one. Such a name would lead to another file or folder than the
    // one meant, and two of them to the same one.
    private static bool IsUtf8(string name) => !name.Contains('\uFFFD');

    private static string UsualDataFolder() =>
        Path.Combine(GetFolderPath(SpecialFolder.ApplicationData, SpecialFolderOption.DoNotVerify), "Quenrake");

    private ParseResult Parse(string[] args)
    {
        var command = new RootCommand("Spider and FreeCell.") { _link, _dataDir, _size, _freeCell, _dev, _config, _solver };
        command.Directives.Clear();
        // A link comes from outside, and must not be able to name a file of further arguments.
        return command.Parse(args, new() { ResponseFileTokenReplacer = null });
    }

    private Launch Read(ParseResult parsed) => new(ReadFolder(ReadText(parsed.GetResult(_dataDir)) ?? UsualDataFolder()))
    {
        Link = ReadText(parsed.GetResult(_link)),
        Size = parsed.GetValue(_size) is { } size ? ReadSize(size) : null,
        FreeCell = parsed.GetValue(_freeCell),
        IsDevelopment = parsed.GetValue(_dev),
        Config = ReadText(parsed.GetResult(_config)) is { } config ? ReadConfig(config) : null,
        SolverFolder = parsed.GetResult(_solver) is { } solver ? ReadFolder(ReadText(solver) ?? ".") : null,
    };
}
