/*
 * Checks the parser of solution texts, which replays the steps against the deal of a seed and
 * returns null unless they are well formed, obey the rules and win. One real solution, solved
 * once, is the base: it is parsed with harmless noise added, and then damaged in one place for
 * each named fault. Short texts written by hand cover bad numbers, cards and piles.
 */
using System.Text.RegularExpressions;
using Solitaire.Desktop;
using Solitaire.Spider;

namespace Solitaire.Tests.Online;

public sealed partial class SolveStepsTests
{
    private const int kSeed = 10000010;

    private static readonly string _solution = Solutions.Solve(kSeed)!.solveSteps;

    [Fact]
    public void Every_line_is_a_step_and_unknown_commands_and_white_space_are_passed_over()
    {
        var noisy = "hint:3\r\n" + _solution.Replace(",", ", ").Replace("\n", "\r\n") + "\n";
        var steps = SolveSteps.Parse(kSeed, noisy)!;
        // The unknown command in front and the line break at the end each leave a step without
        // commands, hence the empty line on either side.
        Assert.Equal("\n" + _solution + "\n", SolveSteps.Format(steps.Select(step => step.commands)));
    }

    [Theory]
    [InlineData("not a solution")]
    [InlineData("mv:50:0")]
    [InlineData("mv:x:0:5")]
    [InlineData("rv:99999999999")]
    [InlineData("rv:104")]
    [InlineData("mv:50:1:5")]
    [InlineData("mv:50,50:0:5")]
    [InlineData("mv:50:0:0")]
    [InlineData("mv:50:-1:5")]
    [InlineData("mv:50:0:14")]
    [InlineData("mv:50:0:28")]
    [InlineData("mv:-3:0:5")]
    [InlineData("d:3")]
    [InlineData("d:14\nd:14")]
    public void A_text_that_is_malformed_or_impossible_is_no_solution(string text) => Assert.Null(SolveSteps.Parse(kSeed, text));

    /// <summary>Each breaks a real solution in one place, so that its cards still lie where the text says.</summary>
    [Theory]
    [InlineData("a card dropped on a finished pile")]
    [InlineData("a card left face down")]
    [InlineData("a run in the wrong order")]
    [InlineData("a completed run on the wrong finished pile")]
    [InlineData("a deal out of turn")]
    [InlineData("a reveal of a card in the open")]
    [InlineData("a game cut short")]
    [InlineData("a game drawn out past any solution's length")]
    [InlineData("a game played on after its win")]
    [InlineData("two moves in one line")]
    [InlineData("a deal and a move in one line")]
    [InlineData("a line of more commands than a step can make")]
    public void A_solution_that_breaks_the_rules_or_does_not_win_is_no_solution(string fault)
    {
        var lines = _solution.Split('\n').ToList();
        int First(string pattern) => lines.FindIndex(line => Regex.IsMatch(line, pattern));
        // If no line matches, the index is -1 and the access throws, so a solution that lacks the
        // needed kind of move fails the test instead of passing unchanged.
        void Change(string pattern, Func<string, string> change) => lines[First(pattern)] = change(lines[First(pattern)]);
        switch (fault)
        {
            case "a card dropped on a finished pile":
                Change("^mv:", line => Move().Replace(line, "$1:20", 1));
                break;
            case "a card left face down":
                Change(";rv:", line => line[..line.IndexOf(";rv:", StringComparison.Ordinal)]);
                break;
            case "a run in the wrong order":
                // Picks a move of two or more cards and turns their order round, so "mv:50,51:0:5"
                // becomes "mv:51,50:0:5". Splitting into three parts at most keeps any commands
                // after the cards intact.
                Change("^mv:\\d+,", line =>
                    $"mv:{string.Join(',', line.Split(':')[1].Split(',').Reverse())}:{line.Split(':', 3)[2]}");
                break;
            case "a completed run on the wrong finished pile":
                Change(":20(;|$)", line => Regex.Replace(line, ":20(?=;|$)", ":21"));
                break;
            case "a deal out of turn":
                Change("^d:14", _ => "d:13");
                break;
            case "a reveal of a card in the open":
                // Reveals the card that the first move picks up, which therefore already lies face
                // up.
                lines.Insert(0, $"rv:{Regex.Match(lines[0], "^mv:(\\d+)").Groups[1].Value}");
                break;
            case "a game drawn out past any solution's length":
                lines.AddRange(Enumerable.Repeat("", SolveSteps.kMostSteps + 1 - lines.Count));
                break;
            case "two moves in one line":
                // The second line is joined on and then removed, so the commands keep their order
                // and only the grouping into steps is wrong.
                lines[0] += ";" + lines[1];
                lines.RemoveAt(1);
                break;
            case "a deal and a move in one line":
                Change("^d:14$", line => line + ";" + lines[First("^d:14$") + 1]);
                // The line has just grown and no longer ends after "d:14", so this pattern must do
                // without the end mark.
                lines.RemoveAt(First("^d:14") + 1);
                break;
            case "a line of more commands than a step can make":
                // Unknown commands are otherwise passed over, so only their number can make the
                // parser refuse.
                lines[0] += string.Concat(Enumerable.Repeat(";hint:1", SolveSteps.kMostCommandsInStep));
                break;
            case "a game cut short":
                lines.RemoveAt(lines.Count - 1);
                break;
            default:
                lines.Add(lines[0]);
                break;
        }

        // Shows that the untouched text is accepted, so that the null below can only come from the
        // change.
        Assert.NotNull(SolveSteps.Parse(kSeed, _solution));
        Assert.Null(SolveSteps.Parse(kSeed, string.Join('\n', lines)));
    }

    /// <summary>
    /// The group holds the cards and the pile they leave; the number after it, the pile they go to,
    /// is what a replacement swaps, as in "mv:50:0:5" to "mv:50:0:20".
    /// </summary>
    [GeneratedRegex("^(mv:[\\d,]+:\\d+):\\d+")]
    private static partial Regex Move();
}
