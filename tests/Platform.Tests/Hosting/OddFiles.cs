using System.Runtime.InteropServices;

namespace Platform.Tests;

/// <summary>What a hostile machine may put in the place of a stored file.</summary>
public enum OddFile { Link, Pipe, Folder, Huge }

/// <summary>Puts odd things where the game keeps its files.</summary>
public static partial class OddFiles
{
    private const long kHugeLength = 100L * 1024 * 1024;

    public static readonly TheoryData<OddFile> All = [OddFile.Link, OddFile.Pipe, OddFile.Folder, OddFile.Huge];

    /// <summary>What may stand where the game keeps a folder; a link there leads to a folder elsewhere.</summary>
    public static readonly TheoryData<OddFile> InAFoldersPlace = [OddFile.Link, OddFile.Pipe, OddFile.Huge];

    /// <summary>Replaces whatever is at the path; a link points at <paramref name="target"/>, which lies elsewhere.</summary>
    public static void Make(string path, OddFile kind, string target)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        if (Directory.Exists(path))
            Directory.Delete(path, recursive: true);
        File.Delete(path);
        switch (kind)
        {
            case OddFile.Link:
                File.CreateSymbolicLink(path, target);
                break;
            case OddFile.Pipe:
                Assert.Equal(0, MakeFifo(path, Convert.ToInt32("600", 8)));
                break;
            case OddFile.Folder:
                Directory.CreateDirectory(Path.Combine(path, "inside"));
                break;
            default:
                // Sparse, so it takes no room and no time.
                using (var file = File.Create(path))
                    file.SetLength(kHugeLength);
                break;
        }
    }

    /// <summary>A file outside the data folder for links to point at, and what it holds.</summary>
    public static string Outside(string text)
    {
        var path = Path.Combine(TestHost.NewScratchFolder(), "outside");
        File.WriteAllText(path, text);
        return path;
    }

    /// <summary>Gives the file <paramref name="target"/> a second name at the path, as a hard link does.</summary>
    public static void MakeSecondName(string path, string target)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.Delete(path);
        Assert.Equal(0, Link(target, path));
    }

    [LibraryImport("libc", EntryPoint = "link", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Link(string target, string path);

    [LibraryImport("libc", EntryPoint = "mkfifo", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int MakeFifo(string path, int mode);
}
