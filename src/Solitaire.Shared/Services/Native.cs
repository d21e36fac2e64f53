namespace Kelvoro;

/// <summary>Hands a text to other apps.</summary>
public static class NativeShare
{
    public static void Share(
        string body, string? filePath, string? url, string subject, string mimeType, bool chooser, string chooserText) =>
        Host.Service<IShareSheet>()
            .Share(new(body, subject, url, filePath is null ? null : [filePath], mimeType, chooser, chooserText));
}

/// <summary>Facts about the installed app.</summary>
public static class NativeHelper
{
    public static string GetAppVersionCode() => $"{Host.Current.Options.VersionCode}";
}
