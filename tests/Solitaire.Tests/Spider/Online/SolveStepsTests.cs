using Solitaire.Spider;

namespace Solitaire.Tests.Online;

public sealed class SolveStepsTests
{
    private const int kSeed = 10000010;

    [Fact]
    public void Every_line_is_a_step_and_unknown_commands_and_white_space_are_passed_over()
    {
        var steps = SolveSteps.Parse(kSeed, "mv:50:0:5;rv:40\r\n\nhint:3;mv:45, 50:5:4\nd:14\n")!;
        Assert.Equal("mv:50:0:5;rv:40\n\nmv:45,50:5:4\nd:14\n", SolveSteps.Format(steps.Select(step => step.commands)));
    }

    [Theory]
    [InlineData("not a solution")]
    [InlineData("mv:50:0")]
    [InlineData("mv:x:0:5")]
    [InlineData("rv:99999999999")]
    [InlineData("rv:104")]
    [InlineData("mv:50:1:5")]
    [InlineData("mv:40:0:5")]
    [InlineData("mv:50,50:0:5")]
    [InlineData("mv:50:0:0")]
    [InlineData("mv:50:-1:5")]
    [InlineData("mv:50:0:14")]
    [InlineData("mv:50:0:28")]
    [InlineData("d:3")]
    [InlineData("d:14\nd:14")]
    public void A_text_that_is_malformed_or_impossible_is_no_solution(string text) => Assert.Null(SolveSteps.Parse(kSeed, text));
}
