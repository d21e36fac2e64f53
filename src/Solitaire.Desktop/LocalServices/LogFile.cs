using System.Text;

namespace Solitaire.Desktop;

/// <summary>
/// A file of dated lines. When it is full it takes the place of the one before it, so two files are the most. It never
/// writes through a link or into a file with another name, and whatever stands in its place that is not a plain file of
/// its own is set aside.
/// </summary>
internal sealed class LogFile(Host host, string path, int capacity = 512 * 1024) : ICrashLog, IDisposable
{
    private readonly Lock _lock = new();
    private FileStream? _file;
    private bool _isClosed;
    private string? _note;

    public string Location => path;

    /// <summary>Never throws: there is nowhere to report that the log cannot be written, and the next line tries again.</summary>
    public void Append(string line)
    {
        line = line[..Math.Min(line.Length, capacity / 4)];
        lock (_lock)
        {
            try
            {
                if (_isClosed)
                    return;
                var file = FileWithRoomFor(Encoding.UTF8.GetByteCount(line) + 64);
                if (_note is { } note)
                    file.Write(Dated(note));
                _note = null;
                file.Write(Dated(line));
            }
            catch (Exception)
            {
                Close();
            }
        }
    }

    public void Dispose()
    {
        lock (_lock)
        {
            _isClosed = true;
            Close();
        }
    }

    private byte[] Dated(string line) =>
        Encoding.UTF8.GetBytes(Invariant($"{host.UtcNow:yyyy-MM-dd'T'HH:mm:ss.fff'Z'} {line}\n"));

    private FileStream FileWithRoomFor(int bytes)
    {
        _file ??= Open();
        if (_file.Position + bytes <= capacity)
            return _file;
        Close();
        var older = Path.ChangeExtension(path, ".old.log");
        try
        {
            File.Move(path, older, overwrite: true);
        }
        catch (IOException)
        {
            // A folder, say, in the place of the older file.
            SafeFile.MoveAside(older);
            File.Move(path, older);
        }

        return _file = Open();
    }

    // Unbuffered, so that the last lines before a crash are in the file. Logging itself must not log, so a file set
    // aside here is noted in the log once it is open again.
    private FileStream Open()
    {
        // A link in the folder's place would lead the log out of the data folder, and a file there would drop every line.
        Note(OwnFolder.Make(Path.GetDirectoryName(path)!, host.Options.DataFolder));
        try
        {
            return PlainFile.OpenToAppend(path);
        }
        catch (UnusableFileException exception)
        {
            // A second name (a hard link) would grow with the log, so the log goes aside and a new one is begun.
            Note($"{Path.GetFileName(path)} was set aside as {SafeFile.MoveAside(path)}: {exception.Message}");
            return PlainFile.OpenToAppend(path);
        }
    }

    private void Note(string? note) => _note = note is null ? _note : _note is null ? note : $"{_note} {note}";

    private void Close()
    {
        _file?.Dispose();
        _file = null;
    }
}
