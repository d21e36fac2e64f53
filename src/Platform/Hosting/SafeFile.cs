namespace Platform.Hosting;

/// <summary>File operations that never lose what is stored. The files they make on the side begin with a dot.</summary>
public static class SafeFile
{
    /// <summary>How many copies set aside are kept of each file; older ones are removed as a new one is made.</summary>
    public const int kKeptCopies = 3;

    private const string kCopy = "damaged";

    private static readonly FileWriter _withoutHost = new(beside: false);

    private static FileWriter Writer => Host.Running?.Writer ?? _withoutHost;

    /// <summary>
    /// Replaces a file in one step, so that an interrupted or failed write, or a power cut, leaves the earlier one whole.
    /// A link in the file's place is replaced, never written through. It is done before this returns, after what was
    /// handed over for the file before; a failure throws.
    /// </summary>
    /// <param name="path">The file.</param>
    /// <param name="bytes">What it is to hold.</param>
    /// <param name="within">
    /// The player's folder below which the folders on the way to the file are the game's own (see <see cref="OwnFolder"/>):
    /// the data folder unless named.
    /// </param>
    public static void Write(string path, ReadOnlySpan<byte> bytes, string? within = null)
    {
        if (Host.Running?.MayChangeFile(path) == false)
            return;
        Writer.WaitFor(path);
        if (WriteNow(path, bytes, within) is { } note)
            Log.Warning(note);
    }

    /// <inheritdoc cref="Write(string, ReadOnlySpan{byte}, string?)"/>
    public static void Write(string path, string text, string? within = null) =>
        Write(path, System.Text.Encoding.UTF8.GetBytes(text), within);

    /// <summary>
    /// Replaces a file as <see cref="Write(string, ReadOnlySpan{byte}, string?)"/> does, but on the host's writer beside the
    /// drawing thread, after what was handed over before. A read of the file waits for it. The outcome, null or the
    /// failure, is told on the drawing thread; without one a failure is logged.
    /// </summary>
    /// <remarks>
    /// A save that fails is made again at the next chance: the next save of any file, a timer, or the end of the run,
    /// unless a newer save of the file comes first. One that awaits other files fails, and waits in the same way, while
    /// the latest save of any of them has not reached the disk.
    /// </remarks>
    public static void Save(
        string path, byte[] bytes, Action<Exception?>? outcome = null, IReadOnlyCollection<string>? awaits = null)
    {
        if (Host.Running?.MayChangeFile(path) != false)
            Writer.Add(path, bytes, outcome, awaits);
    }

    /// <inheritdoc cref="Save(string, byte[], Action{Exception?}?, IReadOnlyCollection{string}?)"/>
    public static void Save(
        string path, string text, Action<Exception?>? outcome = null, IReadOnlyCollection<string>? awaits = null) =>
        Save(path, System.Text.Encoding.UTF8.GetBytes(text), outcome, awaits);

    /// <summary>Deletes a file if it exists, in its turn among what is handed over to be saved, as a save would be.</summary>
    public static void Delete(string path, Action<Exception?>? outcome = null, IReadOnlyCollection<string>? awaits = null)
    {
        if (Host.Running?.MayChangeFile(path) != false)
            Writer.Add(path, null, outcome, awaits);
    }

    /// <summary>A count of the saves and deletes handed over so far, for <see cref="HandedSince"/>.</summary>
    public static long Handed => Writer.Handed;

    /// <summary>The files that have been saved or deleted since <see cref="Handed"/> gave the count.</summary>
    public static List<string> HandedSince(long count) => Writer.HandedSince(count);

    /// <summary>Waits until what was handed over for the file is done, so that what is read next is what was saved.</summary>
    public static void Settle(string path) => Writer.WaitFor(path);

    /// <summary>Waits until everything handed over is done.</summary>
    public static void SettleAll() => Writer.Drain();

    /// <summary>Moves a file that cannot be used, or whatever stands in its place, out of the way, and logs why.</summary>
    public static void SetAside(string path, string reason)
    {
        try
        {
            Log.Warning($"{Path.GetFileName(path)} was set aside as {MoveAside(path)}: {reason}");
        }
        catch (Exception exception) when (IsFileError(exception))
        {
            Log.Warning($"{Path.GetFileName(path)} cannot be used ({reason}) and could not be set aside: {exception.Message}");
        }
    }

    /// <summary>
    /// Moves what stands at the path out of the way without a word, and returns the name it now has. Only the newest
    /// few copies of a file are kept, so a file that is damaged again at every start cannot fill the disk.
    /// </summary>
    public static string MoveAside(string path)
    {
        Writer.WaitFor(path);
        var copies = SetAsideCopies.Of(Path.GetFullPath(path), kCopy);
        var kept = Beside(path, $"{kCopy}{(copies.Count > 0 ? copies[^1].Number + 1 : 1)}");
        // A link to a folder is moved as a folder is, and stays a link.
        if (Directory.Exists(path))
            Directory.Move(path, kept);
        else
            File.Move(path, kept);
        SetAsideCopies.RemoveAllBut(copies, kKeptCopies - 1);
        return Path.GetFileName(kept);
    }

    public static bool IsFileError(Exception exception) => exception is IOException or UnauthorizedAccessException;

    /// <summary>
    /// Writes the file as <see cref="Write(string, ReadOnlySpan{byte}, string?)"/> does; returns a note of what it set aside.
    /// </summary>
    internal static string? WriteNow(string path, ReadOnlySpan<byte> bytes, string? within = null)
    {
        var temporary = Beside(path, "tmp");
        var folder = Path.GetDirectoryName(temporary)!;
        var note = OwnFolder.Make(folder, within ?? Host.Running?.Options.DataFolder);

        // What a killed run left is ours to remove; a link there goes itself, and a new file never follows one. A folder
        // would make every save of the file fail, so it is set aside, as a file in the way is.
        if (Directory.Exists(temporary) && !PlainFile.IsLink(temporary))
        {
            var moved = $"{Path.GetFileName(temporary)} was a folder and was set aside as {MoveAside(temporary)}.";
            note = note is null ? moved : $"{note} {moved}";
        }

        File.Delete(temporary);
        var made = false;
        try
        {
            using (var file = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None, bufferSize: 0))
            {
                made = true;
                if (Host.Running?.IsFullFor(Path.GetFullPath(path)) == true)
                    throw new IOException("No space left on device");
                file.Write(bytes);
                // Some file systems would otherwise put the new name on the disk before the bytes that it names.
                file.Flush(flushToDisk: true);
            }

            File.Move(temporary, path, overwrite: true);
        }
        catch when (made)
        {
            // A full disk leaves an empty or partial file, which is of no use to anyone.
            TryDelete(temporary);
            throw;
        }

        if (!OperatingSystem.IsWindows())
            UnixFiles.TryFlushFolder(folder);
        return note;
    }

    /// <summary>Deletes a file if it exists, now, after what was handed over for it; a failure throws.</summary>
    public static void DeleteNow(string path)
    {
        if (Host.Running?.MayChangeFile(path) == false)
            return;
        Writer.WaitFor(path);
        Unlink(path);
    }

    internal static void Unlink(string path)
    {
        // Through a link where a folder of the game's goes, the file would be someone else's, outside the data folder.
        if (!OwnFolder.Stands(Path.GetDirectoryName(Path.GetFullPath(path))!, Host.Running?.Options.DataFolder))
            return;
        try
        {
            File.Delete(path);
        }
        catch (DirectoryNotFoundException)
        {
            // Without its folder the file is gone already.
        }
    }

    internal static string Beside(string path, string suffix) =>
        Path.Combine(Path.GetDirectoryName(Path.GetFullPath(path))!, $".{Path.GetFileName(path)}.{suffix}");

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception exception) when (IsFileError(exception))
        {
            Log.Warning($"{Path.GetFileName(path)} could not be removed: {exception.Message}");
        }
    }
}
