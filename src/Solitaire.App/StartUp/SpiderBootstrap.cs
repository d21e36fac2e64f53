/*
 * Runs the longer start-up as one sequence. Consent comes first, so nothing after it, the loading
 * of records included, begins before the player has accepted. Config documents are registered,
 * then loaded, before steps that read them, and the ads jobs follow the scene request.
 */
using Solitaire.Spider;

namespace Solitaire;

/// <summary>The usual start-up: it ends in the main menu, or in the game that was played last.</summary>
public sealed class SpiderBootstrap : Bootstrap
{
    protected override void Start()
    {
        var basics = AfterRecords(
            new InitAudioSystemJob(BuiltInSounds.Create()), new InitScreenOrientationJob(), new InitThemeJob(Themes));
        // Added without a dependency on the records, because it reads none, unlike the steps
        // passed to AfterRecords.
        basics.Add(new InitCloudServicesJob());

        Run(
            new GDPRJob(StartUpScreen.ConsentDialog),
            new ShowTipsJob(StartUpScreen.Tip),
            basics,
            new InitAudioListenerJob(),
            new InitAnalyticsListenerJob(),
            new InitRemoteConfigJob(BuiltInDocuments.Configs),
            new LoadConfigsJob(new(Badges.All)),
            new LoadSpiderConfigJob(),
            new CheckFirstLaunchJob(),
            new InitDynamicLinkJob(),
            new InitMessagingJob(),
            new CheckForceUpdateJob(StartUpScreen.Dialog),
            new InitTutorialMatchJob(BuiltInDocuments.TutorialDeals),
            new InitSpiderWinnableDealJob(),
            new InitSpiderKingJob(BuiltInDocuments.PlayerNames),
            new LoadStartUpSceneJob(),
            new InitAdsSystemJob(),
            new InitAdsListenerJob());
    }
}
