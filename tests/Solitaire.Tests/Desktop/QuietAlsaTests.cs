/*
 * Checks that the search for an audio device leaves no ALSA message on standard error once
 * QuietAlsa.Apply has run. Native code writes to descriptor 2 directly, past Console.Error, so the
 * test points the descriptor itself at a file, opens and closes a device through SDL, puts the
 * terminal back and only then reads the file.
 */
using System.Runtime.InteropServices;
using SDL;
using Solitaire.Desktop;
using static SDL.SDL3;

namespace Solitaire.Tests.Desktop;

public sealed unsafe partial class QuietAlsaTests
{
    private const int kStandardError = 2;

    /// <summary>On a machine without a sound card the library would complain here; with one, there is nothing to hear.</summary>
    [Fact]
    public void Looking_for_a_sound_device_writes_nothing_to_the_terminal()
    {
        if (!OperatingSystem.IsLinux())
            return;
        var path = Path.Combine(TestHost.NewFolder(), "stderr.txt");
        using (var file = File.Create(path))
        {
            // Dup2 closes what descriptor 2 stood for, so a copy is needed to find the way back to
            // the terminal.
            var terminal = Dup(kStandardError);
            Assert.Equal(kStandardError, Dup2((int)file.SafeFileHandle.DangerousGetHandle(), kStandardError));
            try
            {
                QuietAlsa.Apply();
                var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = 1, freq = Mixer.kSampleRate };
                if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
                {
                    SDL_DestroyAudioStream(SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, null, 0));
                    SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
                }
            }
            finally
            {
                // The descriptor belongs to the whole process, so it must be restored even when
                // the block above throws.
                _ = Dup2(terminal, kStandardError);
            }
        }

        // Other tests may write there meanwhile.
        var written = File.ReadAllText(path);
        Directory.Delete(Path.GetDirectoryName(path)!, recursive: true);
        Assert.DoesNotContain("ALSA lib", written);
    }

    [LibraryImport("libc", EntryPoint = "dup")]
    private static partial int Dup(int descriptor);

    /// <summary>
    /// Returns the replaced descriptor on success and -1 on failure, hence the comparison with 2.
    /// </summary>
    [LibraryImport("libc", EntryPoint = "dup2")]
    private static partial int Dup2(int descriptor, int replaced);
}
