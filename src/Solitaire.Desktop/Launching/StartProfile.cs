using System.Runtime;

namespace Solitaire.Desktop;

/// <summary>
/// Has the runtime note which methods a start compiles, in a file beside the logs, so that the next start compiles
/// them on other threads before the main thread asks for them. A program compiled ahead has few to note.
/// </summary>
internal static class StartProfile
{
    public const string kName = "start.profile";
    // A start notes some thousands of methods, in a few dozen bytes each.
    private const long kCap = 4 * 1024 * 1024;

    private static int _isNoting;

    /// <summary>Call this once the data folder is claimed, so that a start that only hands over a link notes nothing.</summary>
    public static void Begin(string dataFolder)
    {
        if (Prepare(dataFolder) is { } folder)
        {
            ProfileOptimization.SetProfileRoot(folder);
            ProfileOptimization.StartProfile(kName);
            _isNoting = 1;
        }
    }

    /// <summary>Writes the note, and notes no more. Once is enough; later calls do nothing.</summary>
    public static void End()
    {
        if (Interlocked.Exchange(ref _isNoting, 0) == 1)
            ProfileOptimization.StartProfile(null);
    }

    /// <summary>
    /// The folder of the note, with nothing in the note's place that the runtime could not read and rewrite by name
    /// alone: it would wait on a pipe and write through a link. A note is only the record of the last start, so
    /// anything else there goes; a folder is set aside. A damaged note of a sensible size is the runtime's to ignore.
    /// </summary>
    internal static string? Prepare(string dataFolder)
    {
        var folder = Path.Combine(dataFolder, "Logs");
        var path = Path.Combine(folder, kName);
        try
        {
            Directory.CreateDirectory(folder);
            if (PlainFile.Exists(path))
                PlainFile.Check(path, kCap);
            // The runtime rewrites the note by name, which would write into whatever other file shares its bytes; the
            // note is therefore made anew under a fresh name and moved into place, a file of its own.
            if (PlainFile.Exists(path) && PlainFile.HasOtherNames(path))
                SafeFile.Write(path, PlainFile.ReadAllBytes(path, kCap));
            return folder;
        }
        catch (UnusableFileException)
        {
            return Remove(path) ? folder : null;
        }
        catch (Exception exception) when (SafeFile.IsFileError(exception))
        {
            // Without the note a start is only slower.
            return null;
        }
    }

    private static bool Remove(string path)
    {
        try
        {
            if (Directory.Exists(path) && !PlainFile.IsLink(path))
                SafeFile.MoveAside(path);
            else
                SafeFile.DeleteNow(path);
            return true;
        }
        catch (Exception exception) when (SafeFile.IsFileError(exception))
        {
            return false;
        }
    }
}
