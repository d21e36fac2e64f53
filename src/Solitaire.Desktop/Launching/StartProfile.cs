using System.Runtime;
using System.Security.Cryptography;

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

    // The runtime writes the note by the name that it was given, through whatever stands there by then, so it is given a
    // fresh name in the folder of the note, which is moved into place once written.
    private const string kFreshPrefix = $".{kName}.run-";

    private static string? _fresh;
    private static int _isNoting;

    /// <summary>What was set aside to make the folder of the note, for the log, which does not exist yet.</summary>
    public static string? SetAside { get; private set; }

    /// <summary>Call this once the data folder is claimed, so that a start that only hands over a link notes nothing.</summary>
    public static void Begin(string dataFolder)
    {
        if (Prepare(dataFolder) is { } folder && Fresh(folder) is { } fresh)
        {
            _fresh = fresh;
            ProfileOptimization.SetProfileRoot(folder);
            ProfileOptimization.StartProfile(Path.GetFileName(fresh));
            _isNoting = 1;
        }
    }

    /// <summary>Has the runtime write the note, and moves it into place. Once is enough; later calls do nothing.</summary>
    public static void End()
    {
        if (Interlocked.Exchange(ref _isNoting, 0) != 1 || _fresh is not { } fresh)
            return;
        ProfileOptimization.StartProfile(null);
        Keep(fresh, Path.Combine(Path.GetDirectoryName(fresh)!, kName));
    }

    /// <summary>
    /// Moves the note that the runtime wrote under its fresh name into the place of the note, which a link or a file with
    /// another name there cannot follow: the move replaces the name, never what it leads to. Anything but a plain file of
    /// its own under the fresh name goes.
    /// </summary>
    internal static void Keep(string fresh, string path)
    {
        try
        {
            if (PlainFile.Exists(fresh))
            {
                PlainFile.Check(fresh, kCap);
                if (PlainFile.HasOtherNames(fresh))
                    throw new UnusableFileException("It has another name.");
                File.Move(fresh, path, overwrite: true);
            }
        }
        catch (Exception exception) when (exception is UnusableFileException || SafeFile.IsFileError(exception))
        {
            Remove(fresh);
        }
    }

    /// <summary>
    /// A fresh name for the run's note, beside the note, holding a copy of it for the runtime to read; the notes that
    /// killed runs left under such names are removed first. Null if none can be made.
    /// </summary>
    internal static string? Fresh(string folder)
    {
        var path = Path.Combine(folder, kName);
        try
        {
            foreach (var left in Directory.EnumerateFileSystemEntries(folder, $"{kFreshPrefix}*"))
                Remove(left);
            var fresh = Path.Combine(folder, $"{kFreshPrefix}{Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(8))}");
            var kept = PlainFile.Exists(path) ? PlainFile.ReadAllBytes(path, kCap) : [];
            // A new file never follows a link, and fails if anything has taken the name.
            using var file = new FileStream(fresh, FileMode.CreateNew, FileAccess.Write, FileShare.None, bufferSize: 0);
            file.Write(kept);
            return fresh;
        }
        catch (Exception exception) when (exception is UnusableFileException || SafeFile.IsFileError(exception))
        {
            return null;
        }
    }

    /// <summary>
    /// The folder of the note, with nothing in the note's place that the runtime could not read and rewrite by name
    /// alone: it would wait on a pipe and write through a link. A note is only the record of the last start, so
    /// anything else there goes; a folder is set aside. A damaged note of a sensible size is the runtime's to ignore.
    /// The folder is the log's, and is judged as the log judges it before anything is written in it.
    /// </summary>
    internal static string? Prepare(string dataFolder)
    {
        var folder = Path.Combine(dataFolder, "Logs");
        var path = Path.Combine(folder, kName);
        try
        {
            SetAside = OwnFolder.Make(folder, dataFolder);
            if (PlainFile.Exists(path))
                PlainFile.Check(path, kCap);
            // A note with another name is made anew, a file of its own, as the one moved into place at the end is.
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
