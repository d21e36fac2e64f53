namespace Solitaire.Desktop;

/// <summary>Fills every service port with something that works on this machine alone.</summary>
public static class LocalServices
{
    /// <summary>The file or web address of the remote configuration is optional.</summary>
    public static void Install(Host host, string? config)
    {
        var logs = Path.Combine(host.Options.DataFolder, "Logs");
        host.Provide<ICloudCore>(new LocalCloudCore());
        host.Provide<ICrashLog>(new LogFile(host, Path.Combine(logs, "crash.log")));
        host.Provide<IAnalytics>(new LocalAnalytics(new LogFile(host, Path.Combine(logs, "analytics.log"))));
        host.Provide<IRemoteConfigClient>(new LocalRemoteConfig(host, config));
        host.Provide<IHttp>(new LocalHttp(host.Options.DataFolder));
        host.Provide<IDeepLinks>(new LocalDeepLinks());
        host.Provide<IPushMessaging>(new NoPushMessages());
        host.Provide<IShareSheet>(new ClipboardShare(host));
        host.Provide<IAdNetwork>(new LocalAdNetwork(hasTestAds: host.Options.IsDevelopment));
    }

    /// <summary>Hands a link to the app, which gets it as soon as it listens. Call this on the main thread.</summary>
    public static void OpenLink(string link) => DeepLinks.Receive(link);

    /// <summary>Where the links given on a command line go. Call this on the main thread.</summary>
    internal static LocalDeepLinks DeepLinks => (LocalDeepLinks)Host.Service<IDeepLinks>();

    private sealed class LocalCloudCore : ICloudCore
    {
        public object DefaultApp => this;

        public Task<DependencyStatus> CheckDependencies() => Task.FromResult(DependencyStatus.Available);
    }

    private sealed class ClipboardShare(Host host) : IShareSheet
    {
        public void Share(SharedContent content) =>
            host.Clipboard = content.Url is null ? content.Body : $"{content.Body} {content.Url}";
    }

    private sealed class NoPushMessages : IPushMessaging
    {
        public event Action<string>? TokenReceived { add { } remove { } }

        public event Action<string>? MessageReceived { add { } remove { } }
    }
}
