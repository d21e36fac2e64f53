using System.Text;

namespace Solitaire.Desktop;

/// <summary>A file of dated lines. When it is full it takes the place of the one before it, so two files are the most.</summary>
internal sealed class LogFile(Host host, string path, int capacity = 512 * 1024) : ICrashLog, IDisposable
{
    private readonly Lock _lock = new();
    private FileStream? _file;
    private bool _isClosed;

    public string Location => path;

    public void Append(string line)
    {
        line = line[..Math.Min(line.Length, capacity / 4)];
        var bytes = Encoding.UTF8.GetBytes($"{host.UtcNow:yyyy-MM-dd'T'HH:mm:ss.fff'Z'} {line}\n");
        lock (_lock)
        {
            try
            {
                if (!_isClosed)
                    FileWithRoomFor(bytes.Length).Write(bytes);
            }
            catch (Exception exception) when (SafeFile.IsFileError(exception))
            {
                // There is nowhere to report that the log cannot be written; the next line tries again.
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

    private FileStream FileWithRoomFor(int bytes)
    {
        _file ??= Open();
        if (_file.Position + bytes <= capacity)
            return _file;
        Close();
        File.Move(path, Path.ChangeExtension(path, ".old.log"), overwrite: true);
        return _file = Open();
    }

    // Unbuffered, so that the last lines before a crash are in the file.
    private FileStream Open()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        return new(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete, bufferSize: 0);
    }

    private void Close()
    {
        _file?.Dispose();
        _file = null;
    }
}
