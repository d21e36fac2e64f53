using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Solitaire.Desktop;

/// <summary>
/// Plays the mixer on the default sound device. An open device keeps a thread busy even with silence, so it is held
/// only while the player is active, and opened on a thread of its own because that can take long.
/// </summary>
internal sealed unsafe class Speaker : IDisposable
{
    private const int kBufferSamples = 512;

    private static readonly TimeSpan _linger = TimeSpan.FromSeconds(8);

    private readonly AutoResetEvent _wanted = new(false);
    private readonly Mixer _mixer;
    private readonly Thread _thread;
    private volatile bool _isEnding;

    public Speaker(Mixer mixer)
    {
        _mixer = mixer;
        _mixer.Started += _ => GetReady();
        _thread = new(Serve) { Name = "Speaker", IsBackground = true };
        _thread.Start();
    }

    /// <summary>A sound may follow soon.</summary>
    public void GetReady()
    {
        if (!_isEnding)
            _wanted.Set();
    }

    public void Dispose()
    {
        _isEnding = true;
        _wanted.Set();
        _thread.Join();
        _wanted.Dispose();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnDataNeeded(nint _, SDL_AudioStream* stream, int bytes, int __) =>
        Log.Guard((Stream: (nint)stream, Bytes: bytes), static need => Feed((SDL_AudioStream*)need.Stream, need.Bytes));

    private static void Feed(SDL_AudioStream* stream, int bytes)
    {
        var buffer = stackalloc float[kBufferSamples];
        for (var left = bytes / sizeof(float); left > 0; left -= kBufferSamples)
        {
            var count = Math.Min(left, kBufferSamples);
            Host.Current.Mixer.Read(new(buffer, count));
            SDL_PutAudioStreamData(stream, (nint)buffer, count * sizeof(float));
        }
    }

    private static SDL_AudioStream* Open()
    {
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = 1, freq = Mixer.kSampleRate };
        SDL_SetHint(SDL_HINT_AUDIO_DEVICE_SAMPLE_FRAMES, kBufferSamples.ToString(CultureInfo.InvariantCulture));
        QuietAlsa.Apply();
        var stream = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO)
            ? SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &OnDataNeeded, 0)
            : null;
        if (stream != null && SDL_ResumeAudioStreamDevice(stream))
            return stream;
        Log.Info($"Playing without sound: {SDL_GetError()}");
        // A development run shows that line on the terminal already.
        if (!Host.Current.Options.IsDevelopment)
            Terminal.Error.TryWriteLine("No sound device was found, so the game plays silently.");
        return stream;
    }

    private void Serve()
    {
        for (var isFirstTry = true; !_isEnding && _wanted.WaitOne() && !_isEnding; isFirstTry = false)
        {
            var stream = Open();
            // A machine that had a device may get it back; one that never had is left in peace.
            if (stream == null && isFirstTry)
                return;

            var isWanted = true;
            while (isWanted && !_isEnding)
                isWanted = _wanted.WaitOne(_linger) || (stream != null && !_mixer.IsSilent);

            // What went unheard must not all sound at once when the device is back.
            if (stream == null)
                _mixer.Silence();
            else
                SDL_DestroyAudioStream(stream);
        }
    }
}
