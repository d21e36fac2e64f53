/*
 * Hands the remote config service a client whose fetch always faults, then checks that the
 * exception is logged once, with its type and message, and that activation never follows. The test
 * host supplies the client and steps the frames in which the failure surfaces.
 */
namespace Solitaire.Tests.Services;

public sealed class RemoteConfigTests : IDisposable
{
    private readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_fetch_that_fails_in_a_way_its_client_did_not_foresee_is_logged_in_full_and_nothing_is_activated()
    {
        var client = new Failing();
        _host.Provide<IRemoteConfigClient>(client);
        RemoteConfig.Fetch(0);
        _host.Step();
        _host.Step();
        Assert.Equal("InvalidOperationException: not foreseen", Assert.Single(_host.TakeLog(LogLevel.Exception)));
        Assert.False(client.IsActivated);
    }

    private sealed class Failing : IRemoteConfigClient
    {
        public bool IsActivated { get; private set; }

        public IReadOnlyCollection<string> Keys => [];

        public DateTimeOffset LastFetchTime => DateTimeOffset.UnixEpoch;

        public string GetString(string key) => "";

        /// <summary>
        /// Faults the task instead of throwing, so the failure arrives through the awaited result.
        /// </summary>
        public Task<bool> Fetch(TimeSpan cacheLifetime) => Task.FromException<bool>(new InvalidOperationException("not foreseen"));

        public void Activate() => IsActivated = true;
    }
}
