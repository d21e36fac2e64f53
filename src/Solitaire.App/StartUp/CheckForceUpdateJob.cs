namespace Solitaire;

/// <summary>Holds the start-up for good, behind a dialog, when the configuration demands a newer version.</summary>
public sealed class CheckForceUpdateJob(StandardDialog dialog) : CoroutineJob
{
    protected override IEnumerator<Wait> ExecuteCoroutine()
    {
        var infos = Records.Get<AppInfos>();
        if (!IsOlderThan(infos.forceUpdateVersion))
            yield break;

        SignalHub.Fire(new ForceUpdateShowSignal());
        dialog.closeOnAccept = false;
        dialog.Show(
            Or(infos.forceUpdateTitle, "Time to update"), infos.forceUpdateMessage, Or(infos.forceUpdateButton, "Update"),
            callback: new(OnAccept: () => OpenUpdatePage(infos)));
        yield return Wait.Until(() => false);
    }

    // A document that gives only the version must not leave the player before an empty panel.
    private static string Or(string text, string fallback) => text == "" ? fallback : text;

    private static void OpenUpdatePage(AppInfos infos)
    {
        SignalHub.Fire(new ForceUpdateClickSignal());
        if (infos.forceUpdateUrl != "")
            Links.Open(infos.forceUpdateUrl);
        else
            infos.OpenStorePage();
    }

    private static bool IsOlderThan(string requiredVersion)
    {
        if (requiredVersion == "")
            return false;
        if (Numbers(requiredVersion) is not { } required)
        {
            Log.Warning($"[FRC] The required version \"{requiredVersion}\" is not a version, so no update is forced");
            return false;
        }

        // Missing numbers count as 0, so 1.2 is not older than 1.2.0.
        var running = Numbers(Host.Current.Options.Version) ?? required;
        return required.Select((number, i) => number - running.ElementAtOrDefault(i)).FirstOrDefault(lead => lead != 0) > 0;
    }

    private static long[]? Numbers(string version)
    {
        long[] numbers = [.. version.Split('.').Select(Number)];
        return numbers.Min() < 0 ? null : numbers;

        static long Number(string text) => long.TryParse(text, CultureInfo.InvariantCulture, out var number) ? number : -1;
    }
}
