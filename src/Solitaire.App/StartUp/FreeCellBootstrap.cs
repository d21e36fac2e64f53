/*
 * Brings up FreeCell as one sequence. Records load first because later steps read them,
 * InitRemoteConfigJob registers the documents that LoadConfigsJob hands to the store, and
 * CheckForceUpdateJob then reads AppInfos. The scene is requested before the ads jobs, so those
 * still run afterwards.
 */
using Solitaire.FreeCell;

namespace Solitaire;

/// <summary>The start-up that goes straight to FreeCell.</summary>
public sealed class FreeCellBootstrap : Bootstrap
{
    protected override void OnCreate()
    {
        base.OnCreate();
        Run(
            AfterRecords(
                new InitScreenOrientationJob(), new InitAudioSystemJob(BuiltInSounds.Create()), new InitThemeJob(Themes)),
            new InitAudioListenerJob(),
            new InitCloudServicesJob(),
            new InitDynamicLinkJob(),
            new InitRemoteConfigJob(BuiltInDocuments.Configs),
            new LoadConfigsJob(new(Badges.All)),
            new CheckFirstLaunchJob(),
            new CheckForceUpdateJob(StartUpScreen.Dialog),
            new LoadSceneJob(SceneNames.kFreeCell),
            new InitAdsSystemJob(),
            new InitAdsListenerJob(),
            new InitAnalyticsListenerJob());
    }
}
