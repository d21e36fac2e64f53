namespace Solitaire.Benchmarks;

/// <summary>
/// Saves in the pattern of a game, handed to the writer beside the frames, for <c>benchmarks/kills.sh</c>, which kills
/// the process at random moments and then has the files checked: each must hold one whole write, and all of them
/// together the state after some moment of the order in which they were handed over.
/// </summary>
internal static class KillRun
{
    // A turn saves two records, then the game file; each tenth ends the game, whose file goes instead.
    private static readonly string[] _files = ["Common", "Statistics", "Game"];
    private const int kGameLength = 10;
    private const int kFiller = 20_000;
    private const int kTurnTime = 20;

    /// <summary>Saves turn after turn until killed, and tells each turn once it has been handed over.</summary>
    public static void Play(string folder)
    {
        using var host = new HeadlessHost(new(folder), writesBeside: true);
        for (var turn = 1; ; turn++)
        {
            foreach (var (file, content) in Turn(turn))
            {
                // As a game's turn does, the last turn's game file is on the disk before this turn's is handed over.
                if (file == _files[^1])
                    SafeFile.Settle(Path.Combine(folder, file));
                if (content is null)
                    SafeFile.Delete(Path.Combine(folder, file));
                else
                    SafeFile.Save(Path.Combine(folder, file), content);
            }

            Console.Out.WriteLine(turn);
            Console.Out.Flush();
            // Faster than any player, who takes a few tenths of a second at the least.
            Thread.Sleep(kTurnTime);
        }
    }

    /// <summary>
    /// Exit code 0 when what is on the disk is a state that the run passed through, by the told turns and one more.
    /// </summary>
    public static int Check(string folder, int toldTurns)
    {
        var onDisk = _files.ToDictionary(file => file, file => Read(Path.Combine(folder, file)));
        foreach (var (file, content) in onDisk)
        {
            if (content is not null && !IsWhole(file, content))
                return Fail($"{file} is not one whole write");
        }

        var state = _files.ToDictionary(file => file, _ => (string?)null);
        if (Matches(state, onDisk))
            return Pass(0, toldTurns);
        for (var turn = 1; turn <= toldTurns + 1; turn++)
        {
            foreach (var (file, content) in Turn(turn))
            {
                state[file] = content;
                if (Matches(state, onDisk))
                    return Pass(turn, toldTurns);
            }
        }

        return Fail($"no moment of the run left these files: {string.Join(", ", onDisk.Select(Describe))}");
    }

    private static IEnumerable<(string File, string? Content)> Turn(int turn)
    {
        yield return (_files[0], Content(_files[0], turn));
        yield return (_files[1], Content(_files[1], turn));
        yield return (_files[2], turn % kGameLength == 0 ? null : Content(_files[2], turn));
    }

    private static string Content(string file, int turn) =>
        $"{file} {turn.ToString(CultureInfo.InvariantCulture)} {new string((char)('a' + turn % 26), kFiller)} end";

    private static bool IsWhole(string file, string content) =>
        content.Split(' ') is [var name, var number, var filler, "end"] && name == file
        && int.TryParse(number, CultureInfo.InvariantCulture, out var turn) && filler == Content(file, turn).Split(' ')[2];

    private static bool Matches(Dictionary<string, string?> state, Dictionary<string, string?> onDisk) =>
        _files.All(file => state[file] == onDisk[file]);

    private static string? Read(string path) => File.Exists(path) ? File.ReadAllText(path) : null;

    private static string Describe(KeyValuePair<string, string?> file) =>
        $"{file.Key} {(file.Value is null ? "missing" : file.Value.Split(' ')[1])}";

    private static int Pass(int turn, int toldTurns)
    {
        Console.WriteLine($"the files stood as after turn {turn}; {toldTurns} had been handed over");
        return 0;
    }

    private static int Fail(string problem)
    {
        Console.Error.WriteLine(problem);
        return 1;
    }
}
