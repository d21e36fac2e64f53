using Kelvoro;

namespace Solitaire;

/// <summary>Shares a won deal as a message with a link that leads to it.</summary>
public static class DealSharing
{
    /// <summary>The callback runs on the main thread once the message has been handed over.</summary>
    public static void Share(int seed, int seconds, System.Action? onShared = null) =>
        Runner.StartCoroutine(Steps(seed, seconds, onShared));

    private static IEnumerator<Wait> Steps(int seed, int seconds, System.Action? onShared)
    {
        var infos = Records.Get<AppInfos>();
        var link = infos.shareGameDynamicLink.Replace("#seed#", $"{seed}");
        if (Uri.TryCreate(link, UriKind.Absolute, out var address))
        {
            var shortening = Host.Service<IDeepLinks>().Shorten(address);
            yield return Wait.For(shortening);
            if (shortening.IsCompletedSuccessfully)
                link = shortening.Result.OriginalString;
        }

        var message = infos.shareGameMessage
            .Replace("#seed#", $"{seed}").Replace("#time#", CommonUtils.TimeToString(seconds)).Replace("#link#", link);
        Log.Info("[Share] " + message);
        NativeShare.Share(message, null, null, "", "text/plain", true, "Select Sharing App");
        onShared?.Invoke();
    }
}
