using Solitaire.Desktop;

namespace Solitaire.Tests.Desktop;

/// <summary>
/// A window whose OpenGL failed on the display's side is put away while its errors are still caught: Xlib ends the
/// process at an error that comes after.
/// </summary>
public sealed class XErrorsTests
{
    [Theory]
    [InlineData(true, null, "made, asked, put away window, stopped catching")]
    [InlineData(false, "window", "made, asked, stopped catching")]
    public void What_failed_is_put_away_before_errors_stop_being_caught(bool failed, string? kept, string steps)
    {
        List<string> taken = [];
        var result = XErrors.Attempt(new Ending(() => taken.Add("stopped catching")), Make, () => Ask(failed),
            made => taken.Add($"put away {made}"));
        Assert.Equal((kept, steps), (result, string.Join(", ", taken)));

        string Make()
        {
            taken.Add("made");
            return "window";
        }

        bool Ask(bool answer)
        {
            taken.Add("asked");
            return answer;
        }
    }

    [Fact]
    public void Where_errors_are_not_caught_what_was_made_is_kept() =>
        Assert.Equal("window", XErrors.Attempt(null, () => "window", () => true, _ => Assert.Fail("put away")));

    private sealed class Ending(System.Action ended) : IDisposable
    {
        public void Dispose() => ended();
    }
}
