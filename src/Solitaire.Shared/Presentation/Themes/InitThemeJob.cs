/*
 * Restores the saved choices, then shares the manager through the Locator, and only then binds the
 * handlers, each of which stores one id through Save. Execute has to run before code that takes
 * the manager from the Locator, such as ThemeDialog.
 */
namespace Solitaire;

/// <summary>Applies the saved themes, publishes the theme manager, and from then on saves every new choice.</summary>
public sealed class InitThemeJob(ThemeManager themeManager) : Job
{
    protected override void Execute()
    {
        var settings = Records.Get<CommonUserData>();
        // A null or unknown id ends as the first theme of its kind. With no signal fired, these
        // calls do not announce the restored choice as a new one.
        themeManager.SetCardFrontTheme(settings.cardFrontThemeId, fireSignal: false);
        themeManager.SetCardBackTheme(settings.cardBackThemeId, fireSignal: false);
        themeManager.SetBackgroundTheme(settings.backgroundThemeId, fireSignal: false);
        Locator<ThemeManager>.Set(themeManager);

        SignalHub.Bind<BackgroundChangedSignal>(OnBackgroundThemeChanged, receiveImmediately: true);
        SignalHub.Bind<CardFrontChangedSignal>(OnCardFrontThemeChanged, receiveImmediately: true);
        SignalHub.Bind<CardBackChangedSignal>(OnCardBackThemeChanged, receiveImmediately: true);
    }

    private static void OnBackgroundThemeChanged(BackgroundChangedSignal signal) =>
        Save(data => data.backgroundThemeId = signal.id);

    private static void OnCardFrontThemeChanged(CardFrontChangedSignal signal) => Save(data => data.cardFrontThemeId = signal.id);

    private static void OnCardBackThemeChanged(CardBackChangedSignal signal) => Save(data => data.cardBackThemeId = signal.id);

    private static void Save(Action<CommonUserData> change)
    {
        var settings = Records.Get<CommonUserData>();
        change(settings);
        settings.Save();
    }
}
