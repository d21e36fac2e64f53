/*
 * Passes at once when the stored preference is 1; otherwise it shows the dialog and waits on that
 * same preference, which the accept callback writes and saves.
 */
using Quenrake;

namespace Solitaire;

/// <summary>Holds the start-up until the player has once accepted what the game stores.</summary>
public sealed class GDPRJob(GDPRDialog dialog) : CoroutineJob
{
    public const string kConsentKey = "GDPR_Consent";

    public static bool HasConsent => Preferences.GetInt(kConsentKey) == 1;

    protected override IEnumerator<Wait> ExecuteCoroutine()
    {
        if (HasConsent)
        {
            // Consent stored earlier is copied to the ads layer if that layer lacks it.
            if (!Orvex.HasGDPRConsent)
                Orvex.HasGDPRConsent = true;
            yield break;
        }

        yield return Wait.NextFrame;
        dialog.Show(() =>
        {
            Preferences.SetInt(kConsentKey, 1);
            Preferences.Save();
        });
        yield return Wait.Until(() => HasConsent);
    }
}
