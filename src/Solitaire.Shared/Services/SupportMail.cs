namespace Solitaire;

/// <summary>Opens a draft to the support address, whose subject names the game and its version.</summary>
public sealed class SupportMail(string gameTag)
{
    public static readonly SupportMail Spider = new("SS"), FreeCell = new("FS");

    private static string Version => $"{Host.Current.Options.Version}({Kelvoro.NativeHelper.GetAppVersionCode()})";

    public void RequestFeature(Node parent) => Send(parent, $"[{gameTag} - {Version}] Feature Request");

    /// <summary>The subject also names the deal on the table.</summary>
    public void ReportBug(Node parent) =>
        Send(parent, $"[{gameTag} #{MemCache.Get<int>(MemCache.kGameSeed)} - {Version}] Bug Report");

    private static void Send(Node parent, string subject) =>
        parent.Add(new EmailPickerDialog()).SendEmail(Records.Get<AppInfos>().supportEmail, subject, "");
}
