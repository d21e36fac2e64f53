namespace Solitaire;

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
