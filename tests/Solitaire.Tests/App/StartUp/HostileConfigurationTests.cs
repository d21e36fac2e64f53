using Newtonsoft.Json.Linq;
using Solitaire.Desktop;
using Solitaire.Tests.Online;
using Solitaire.Tests.PlayThroughs;

namespace Solitaire.Tests.StartUp;

/// <summary>A configuration written to do harm: what it says reaches the log and the data folder only as it may.</summary>
public sealed class HostileConfigurationTests : IDisposable
{
    private readonly TestApp _app = TestApp.NotStarted();
    private readonly LoopbackServer _server = new();

    public void Dispose()
    {
        _app.Dispose();
        _server.Dispose();
    }

    [Fact]
    public void A_variant_writes_no_line_of_its_own_and_a_server_s_password_stays_out_of_the_log()
    {
        var domain = $"http://ann:secret@{_server.Address["http://".Length..]}";
        _app.Config = new JObject
        {
            ["variant"] = "generous\n[Server] Winnable Deals Receive - response code 418\r\u001b[2K",
            ["apiConfig"] = true,
            ["prod_apiConfig"] = new JObject { ["domain"] = domain, ["apiWinnableDeals"] = "/deals/#suit#" },
        }.ToString();
        // The second start uses the configuration, and asks the server again for what the first one kept.
        _app.Start().Start(whileEnded: () =>
        {
            foreach (var folder in Directory.GetDirectories(_app.Options.DataFolder).Where(path => !path.EndsWith("Logs", StringComparison.Ordinal)))
                Directory.Delete(folder, recursive: true);
        });

        var log = _app.ReadLog("crash");
        Assert.Contains(log, line => line.Contains($"url = {_server.Address}/spider/", StringComparison.Ordinal));
        Assert.Contains(log, line => line.EndsWith(
            "variant: generous\\n[Server] Winnable Deals Receive - response code 418\\r\\u001B[2K", StringComparison.Ordinal));
        Assert.DoesNotContain(log, line => line.Contains("secret", StringComparison.Ordinal));
        Assert.DoesNotContain(log, line => line.StartsWith("[Server] Winnable Deals Receive - response code 418", StringComparison.Ordinal));
        Assert.Contains(_server.TakeRequests(), request => request.StartsWith("GET /deals/1", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(1_300_000, 0)]
    [InlineData(900_000, 1_000_000)]
    public void A_configuration_that_escapes_would_make_too_long_to_read_back_is_used_but_not_kept(int escaped, int spades)
    {
        // Under the source's cap, each control character is kept as seven, an escape within a document's text. A spade is
        // kept as it is, one character of three bytes: the second mix keeps fewer characters than may be read back, but
        // more bytes.
        var note = new string('\u0001', escaped) + new string('♠', spades);
        _app.Config = $$"""{ "spiderXPConfig": 0, "prod_spiderXPConfig": { "note": "{{note}}" } }""";
        Assert.InRange(System.Text.Encoding.UTF8.GetByteCount(_app.Config), 1, LocalRemoteConfig.kLongestSource);
        for (var start = 0; start < 3; start++)
        {
            _app.Start();
            Assert.Contains(_app.Host.TakeLog(LogLevel.Warning), line => line.StartsWith("[FRC] The configuration is used but not kept", StringComparison.Ordinal));
        }

        Assert.Equal(["Logs", "Preferences.json"], Directory.GetFileSystemEntries(_app.Options.DataFolder)
            .Select(Path.GetFileName).Where(name => name is "Logs" or "Preferences.json" || name!.Contains("RemoteConfig")).Order());
    }

    [Fact]
    public void A_configuration_holding_half_of_a_UTF_16_pair_is_kept_so_that_it_reads_back()
    {
        _app.Config = """{ "variant": "a\ud800b", "spiderXPConfig": 0, "prod_spiderXPConfig": { "note": "x\udc00" } }""";
        for (var start = 0; start < 3; start++)
        {
            _app.Start();
            Assert.DoesNotContain(_app.Host.TakeLog(LogLevel.Warning), line => line.Contains("RemoteConfig", StringComparison.Ordinal));
        }

        Assert.Equal(["RemoteConfig.json"], Directory.GetFileSystemEntries(_app.Options.DataFolder)
            .Select(Path.GetFileName).Where(name => name!.Contains("RemoteConfig")));
    }
}
