namespace Solitaire;

/// <summary>Waits for the cloud services' dependency check. The start-up goes on whatever the answer.</summary>
public sealed class InitCloudServicesJob : CoroutineJob
{
    protected override IEnumerator<Wait> ExecuteCoroutine()
    {
        var core = Host.Service<ICloudCore>();
        var check = core.CheckDependencies();
        yield return Wait.For(check);
        var status = check.IsCompletedSuccessfully ? check.Result : DependencyStatus.Unavailable;
        if (status == DependencyStatus.Available)
            PerRun<Slot>.Value.App = core.DefaultApp;
        else
            Log.Error($"Could not resolve the cloud services' dependencies: {status}");
    }

    private sealed class Slot
    {
        public object? App;
    }
}

/// <summary>Logs what push messaging delivers on Android.</summary>
public sealed class InitMessagingJob : Job
{
    protected override void Execute()
    {
        if (Host.Current.Options.Platform != DevicePlatform.Android)
            return;
        var messaging = Host.Service<IPushMessaging>();
        messaging.TokenReceived += _ => Log.Info("Received a registration token");
        messaging.MessageReceived += sender => Log.Info("Received a new message from: " + sender);
    }
}

/// <summary>Receives deep links and keeps them for the games. Their store exists as soon as this step is created.</summary>
public sealed class InitDynamicLinkJob : Job
{
    private const int kLongestLink = 2048;

    private static readonly Spider.SharedDeals.Word _notShared =
        Spider.SharedDeals.Refused("It is not a link to a shared deal of Spider.");

    // Enough to tell the player of a link that came twice in one go; a run handed ever new links keeps only the latest.
    private const int kMostRemembered = 1024;

    private readonly RecentTexts _handledLinks = new(kMostRemembered);

    public InitDynamicLinkJob()
    {
        Locator<PendingDynamicLinks>.Set(new());
        SignalHub.Bind<TestDynamicLinkSignal>(signal => Handle(signal.dynamicLink));
    }

    protected override void Execute() => Host.Service<IDeepLinks>().LinkReceived += Handle;

    private void Handle(string link)
    {
        if (link.Length > kLongestLink)
        {
            Log.Warning($"A link of {link.Length} characters is refused: no link of the game is that long.");
            LinkWords.Say(_notShared);
            return;
        }

        if (!_handledLinks.Add(link))
        {
            LinkWords.Say(new("This link came already", "It was answered when it first came."));
            return;
        }

        try
        {
            var prefix = Records.Get<AppInfos>().dynamicLinkPrefix;
            var function = DynamicLinkFunction.Parse(link.Replace(prefix, ""));
            Locator<PendingDynamicLinks>.Instance.Add(function);
            SignalHub.Fire(new DynamicLinkReceivedSignal());
            Log.Info("Receive Dynamic Link: " + link);
            if (function.function != "shareGame")
                LinkWords.Say(_notShared);
        }
        catch (Exception exception)
        {
            Log.Error($"Could not handle the link {link}: {exception.Message}");
            LinkWords.Say(_notShared);
        }
    }
}
