using GameCore.UniversalUI;

namespace Solitaire;

/// <summary>Sets the frame rate and keeps the screen awake.</summary>
public sealed class InitGameSettingJob : Job
{
    private const int kFrameRate = 60;

    protected override void Execute()
    {
        Host.Current.TargetFrameRate = kFrameRate;
        Host.Current.KeepsScreenAwake = true;
    }
}

/// <summary>Builds, loads and registers the record store.</summary>
public sealed class InitDataSystemJob : Job
{
    protected override void Execute()
    {
        var dataSystem = new DataSystem { DataSerializer = new JsonDataSerializer() };
        dataSystem.Load();
        Locator<IDataSystem>.Set(dataSystem);
    }
}

/// <summary>Creates the sound system, at the saved volume, for the rest of the run.</summary>
public sealed class InitAudioSystemJob(AudioList audioList) : Job
{
    protected override void Execute()
    {
        var volume = Records.Get<CommonUserData>().soundEffectsVolume;
        var audioSystem = Stage.Root.Add(new AudioSystem { Name = "AudioSystem", EffectVolume = volume });
        audioSystem.Initialize(audioList);
        Locator<IAudioSystem>.Set(audioSystem);
    }
}

/// <summary>Holds the screen to the saved orientation, now and whenever that changes.</summary>
public sealed class InitScreenOrientationJob : Job
{
    protected override void Execute()
    {
        UpdateScreenOrientation();
        SignalHub.Bind<ScreenOrientationChangedSignal>(_ => UpdateScreenOrientation());
    }

    private static void UpdateScreenOrientation() =>
        Host.Current.OrientationLock = Records.Get<CommonUserData>().orientation switch
        {
            CommonUserData.ScreenOrientation.Portrait => OrientationLock.Portrait,
            CommonUserData.ScreenOrientation.Landscape => OrientationLock.Landscape,
            CommonUserData.ScreenOrientation.Auto => OrientationLock.None,
            _ => Host.Current.OrientationLock,
        };
}

/// <summary>Registers a screen tracker that outlives scenes. Neither bootstrap needs one.</summary>
public sealed class InitScreenOrientationObserverJob : Job
{
    protected override void Execute() =>
        Locator<DeviceScreen>.Set(Stage.Root.Add(new DeviceScreen { Name = "ScreenOrientationObserver" }));
}

/// <summary>Opens the scene of the game that was played last, or else the main menu.</summary>
public sealed class LoadStartUpSceneJob : Job
{
    protected override void Execute()
    {
        var name = Records.Get<CommonUserData>().lastPlayGameID switch
        {
            GameID.Spider or GameID.SpiderKing => SceneNames.kSpider,
            GameID.FreeCell => SceneNames.kFreeCell,
            _ => SceneNames.kMainMenu,
        };
        Stage.Load(name);
        SignalHub.Fire(new LoadSceneCompleteSignal(name));
    }
}
