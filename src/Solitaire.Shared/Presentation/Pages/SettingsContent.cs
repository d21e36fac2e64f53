/*
 * Holds the handlers behind the controls that Compose builds. Most write one field, save the
 * record at once and then fire a signal, in that order, so a listener that reads the record finds
 * the new value. Volume is the exception: it is applied immediately but saved by a delayed
 * routine, which leaving the tab or pausing the app cuts short.
 */
namespace Solitaire;

/// <summary>The settings tab, with the options that both games have. Every change goes straight into its record.</summary>
public abstract partial class SettingsContent<TUserData> : Element where TUserData : GameUserData, new()
{
    private const float kVolumeSaveDelay = 2;

    /// <summary>
    /// Turns a choice's index into a direction and back, so its order must match the captions
    /// "Left" and "Right" in Compose.
    /// </summary>
    private static readonly LayoutDirection[] kLayoutDirections = [LayoutDirection.Left, LayoutDirection.Right];

    /// <summary>
    /// Not null exactly while a changed volume waits to be saved.
    /// </summary>
    private Routine? _delaySaveSoundEffect;

    protected static CommonUserData Common => Records.Get<CommonUserData>();

    protected static TUserData User => Records.Get<TUserData>();

    public static void OnScreenOrientationChanged(int index)
    {
        // The index is cast straight to the enum, so the captions in Compose must stand in the
        // order of the enum's values.
        Save(Common, it => it.orientation = (CommonUserData.ScreenOrientation)index);
        SignalHub.Fire(new ScreenOrientationChangedSignal(Common.orientation));
        Announce("setting_screen_orientation");
    }

    public static void OnLayoutDirectionChanged(int index)
    {
        Save(User, it => it.layoutDirection = kLayoutDirections[index]);
        SignalHub.Fire(new LayoutDirectionChangedSignal(User.layoutDirection));
        Announce("setting_layout_direction");
    }

    public static void OnShowTimerChanged(bool isOn)
    {
        Save(User, it => it.enableShowTimer = isOn);
        SignalHub.Fire(new ShowTimerChangedSignal(isOn));
        Announce("setting_show_timer");
    }

    public static void OnGameAssistantChanged(bool isOn)
    {
        Save(User, it => it.enableGameAssistant = isOn);
        SignalHub.Fire(new GameAssistantChangedSignal(isOn));
    }

    public static void OnWinGameAnimationChanged(bool isOn) => Save(Common, it => it.winGameAnimation = isOn);

    public static void OnTapToMoveChanged(bool isOn)
    {
        Save(Common, it => it.singleTapToMove = isOn);
        Announce("setting_tap_to_move");
    }

    public static void OnAutoHideBottomBarChanged(bool isOn)
    {
        Save(Common, it => it.autoHideBottomBar = isOn);
        Announce("setting_auto_hide_bottom_bar");
    }

    /// <summary>The volume is heard at once, and saved when the slider has come to rest.</summary>
    public void OnSoundEffectsChanged(float volume)
    {
        Locator<IAudioSystem>.Instance.EffectVolume = Common.soundEffectsVolume = volume;
        // Each change starts the wait again. A slider dragged for one second is saved once, two
        // seconds after its last move, instead of at every step.
        _delaySaveSoundEffect?.Stop();
        _delaySaveSoundEffect = StartRoutine(SaveVolumeLater());
    }

    protected static void Save<T>(T record, Action<T> change) where T : Data
    {
        change(record);
        record.Save();
    }

    protected static void Announce(string buttonName) => SignalHub.Fire(new ButtonPressedSignal(buttonName));

    protected override void OnEnable() => Host.Current.PauseChanged += OnPauseChanged;

    protected override void OnDisable()
    {
        Host.Current.PauseChanged -= OnPauseChanged;
        // Saves now, since the tab may not come back to finish the wait.
        SavePendingVolume();
    }

    // No time passes while the app is put away, and it may never come back.
    private void OnPauseChanged(bool isPaused) => SavePendingVolume();

    private IEnumerator<Wait> SaveVolumeLater()
    {
        yield return Wait.Seconds(kVolumeSaveDelay);
        SavePendingVolume();
    }

    private void SavePendingVolume()
    {
        // With nothing waiting there is no write, so pausing or closing the tab is free when the
        // volume was not touched.
        if (_delaySaveSoundEffect is null)
            return;
        _delaySaveSoundEffect.Stop();
        _delaySaveSoundEffect = null;
        Common.Save();
    }
}
