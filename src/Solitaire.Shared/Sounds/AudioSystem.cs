namespace Solitaire;

/// <summary>Plays sound effects by id.</summary>
public interface IAudioSystem
{
    /// <summary>From 0 (silent) to 1.</summary>
    float EffectVolume { get; set; }

    void Initialize(AudioList audioList);

    void PlayEffect(string name);
}

/// <summary>Plays effects through the host's mixer, where they overlap whatever is sounding.</summary>
public sealed class AudioSystem : Node, IAudioSystem
{
    private AudioList _audioList = new();

    public float EffectVolume { get; set => field = value > 0 ? Math.Min(value, 1) : 0; } = 1;

    public void Initialize(AudioList audioList) => _audioList = audioList;

    public void PlayEffect(string name)
    {
        if (EffectVolume <= float.Epsilon)
            return;
        if (_audioList.GetAudioClip(name) is { } clip)
            Host.Current.Mixer.Play(clip, EffectVolume);
        else
            Log.Warning($"Can not found audio {name}");
    }
}
