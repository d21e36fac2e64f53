namespace Solitaire;

/// <summary>How an effect chooses among its clips.</summary>
public enum AudioType { Single, Random }

/// <summary>One effect: its id and the clips that may sound for it.</summary>
public sealed class AudioInfo
{
    public string id = "";
    public AudioType audioType;
    public List<SoundClip> clips = [];

    public SoundClip? GetAudioClip() => clips.Count == 0 ? null : audioType == AudioType.Random ? Chance.Pick(clips) : clips[0];
}

/// <summary>The effects by id. Of two with the same id the first counts.</summary>
public sealed class AudioList
{
    public List<AudioInfo> audioInfos = [];

    public SoundClip? GetAudioClip(string id) => audioInfos.Find(info => info.id == id)?.GetAudioClip();
}
