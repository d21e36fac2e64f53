namespace Solitaire;

/// <summary>Hands addresses to the system. Where it cannot take one, a toast says so and the address goes to the clipboard.</summary>
public static class Links
{
    private const float kToastTime = 4;

    /// <param name="url">The web, mail or file address.</param>
    /// <param name="near">Something on screen, whose banner tells of a failure. Without it, the scene's banner does.</param>
    public static void Open(string url, Node? near = null)
    {
        if (Host.Current.OpenUrl(url))
            return;
        Host.Current.Clipboard = url;
        var toast = near?.Closest<UICanvas>()?.Descendants<ToastNotification>().FirstOrDefault()
            ?? Stage.Find<ToastNotification>();
        toast?.Show("This computer could not open it", "The address is on the clipboard.", kToastTime);
    }
}
