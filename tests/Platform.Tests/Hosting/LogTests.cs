namespace Platform.Tests;

/// <summary>
/// Whatever text a message carries, it stays one line no longer than the log keeps, and what it says of an address keeps
/// no password.
/// </summary>
public sealed class LogTests : HostTest
{
    [Theory]
    [InlineData("variant: a", "variant: a")]
    [InlineData("variant: a\n12:00:00 [Server] forged", "variant: a\\n12:00:00 [Server] forged")]
    [InlineData("a\r\nb\tc", "a\\r\\nb\\tc")]
    [InlineData("\u001b[2Kcleared", "\\u001B[2Kcleared")]
    [InlineData("a\u0085b\u2028c\u2029d\u007f", "a\\u0085b\\u2028c\\u2029d\\u007F")]
    [InlineData("♠ <b>bold</b>", "♠ <b>bold</b>")]
    public void A_message_is_kept_on_one_line(string message, string logged)
    {
        Log.Warning(message);
        Log.Exception(new InvalidOperationException(message));
        Assert.Equal([logged], Host.TakeLog(LogLevel.Warning));
        Assert.Equal([$"InvalidOperationException: {logged}"], Host.TakeLog(LogLevel.Exception));
    }

    [Fact]
    public void The_game_s_own_lines_under_a_message_stay_as_they_are()
    {
        Log.Warning("Board", "--- 5♠\n--- ---\n");
        var entry = Assert.Single(Host.Logged);
        Assert.Equal(("Board", "--- 5♠\n--- ---\n"), (entry.Message, entry.StackTrace));
        Host.Logged.Clear();
    }

    [Theory]
    [InlineData("https://user:secret@host/spider?x=1", "https://host/spider?x=1")]
    [InlineData("http://user@host:8080", "http://host:8080")]
    [InlineData("https://a:b@c@host/p", "https://host/p")]
    [InlineData("https://host/path@not-a-user", "https://host/path@not-a-user")]
    [InlineData("https://host", "https://host")]
    [InlineData("mailto:help@example.org", "mailto:help@example.org")]
    [InlineData("from http://a:b@one/x to https://c@two:8080", "from http://one/x to https://two:8080")]
    [InlineData("user@host says hi", "user@host says hi")]
    public void An_address_is_logged_without_its_user_and_password(string message, string logged)
    {
        Log.Info(message);
        Assert.Equal([logged], Host.TakeLog(LogLevel.Info));
    }

    // Two million control characters written out as escapes take 24 MB, and a line break's take 8 MB.
    [Theory]
    [InlineData("\u0001", "\\u0001")]
    [InlineData("\n", "\\n")]
    [InlineData("x", "x")]
    [InlineData("\U0001F0A1", "\U0001F0A1")]
    public void A_long_message_is_cut_to_a_line_before_it_is_escaped(string letter, string written)
    {
        var message = string.Concat(Enumerable.Repeat(letter, 2_000_000));
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        Log.Warning(message);
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;

        var line = Assert.Single(Host.TakeLog(LogLevel.Warning));
        Assert.InRange(line.Length, Log.kLongestMessage - written.Length, Log.kLongestMessage);
        Assert.Equal(string.Concat(Enumerable.Repeat(written, (line.Length - 1) / written.Length)) + Log.kCutMark, line);
        Assert.InRange(allocated, 0, 16 * Log.kLongestMessage);
    }

    [Fact]
    public void An_address_that_the_cut_goes_through_keeps_no_part_of_its_user_or_password()
    {
        const string address = "ws://uuu:kkk@kk@host/path";
        var room = Log.kLongestMessage - Log.kCutMark.Length;
        for (var length = room - address.Length - 1; length <= room; length++)
        {
            Log.Info($"{new string('x', length)} {address} and more");
            var line = Assert.Single(Host.TakeLog(LogLevel.Info));
            Assert.True(!line.Contains('u', StringComparison.Ordinal) && !line.Contains('k', StringComparison.Ordinal),
                $"Cut {room - length} characters before the address: {line[^40..]}");
            if (length + 1 + address.IndexOf("/path", StringComparison.Ordinal) <= room)
                Assert.Contains("ws://host", line, StringComparison.Ordinal);
        }
    }
}
