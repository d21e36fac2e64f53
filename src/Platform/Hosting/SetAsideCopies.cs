namespace Platform.Hosting;

/// <summary>The copies that were set aside of one file, oldest first, and their removal.</summary>
internal static class SetAsideCopies
{
    /// <summary>The copies beside the file, named <c>.NAME.damagedN</c>, by their number.</summary>
    public static List<(string Path, int Number)> Of(string path, string word)
    {
        var folder = Path.GetDirectoryName(path)!;
        var prefix = $".{Path.GetFileName(path)}.{word}";
        if (!Directory.Exists(folder))
            return [];
        return
        [
            .. Directory.EnumerateFileSystemEntries(folder)
                .Select(entry => (Path: entry, Name: Path.GetFileName(entry)))
                .Where(entry => entry.Name.StartsWith(prefix, StringComparison.Ordinal))
                .Select(entry => (entry.Path, Number: ReadNumber(entry.Name[prefix.Length..])))
                .Where(entry => entry.Number > 0)
                .OrderBy(entry => entry.Number),
        ];
    }

    /// <summary>Removes all but the newest of the copies; one that cannot be removed is left, with a word in the log.</summary>
    public static void RemoveAllBut(List<(string Path, int Number)> copies, int kept)
    {
        foreach (var (path, _) in copies.Take(Math.Max(0, copies.Count - kept)))
        {
            try
            {
                // A link goes itself, never what it leads to.
                if (Directory.Exists(path) && !PlainFile.IsLink(path))
                    Directory.Delete(path, recursive: true);
                else
                    File.Delete(path);
            }
            catch (Exception exception) when (SafeFile.IsFileError(exception))
            {
                Log.Warning($"{Path.GetFileName(path)} could not be removed: {exception.Message}");
            }
        }
    }

    private static int ReadNumber(string digits) => digits.Length is > 0 and < 10 && digits.All(char.IsAsciiDigit)
        ? int.Parse(digits, CultureInfo.InvariantCulture)
        : 0;
}
