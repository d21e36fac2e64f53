using System.Text;

namespace Platform.Hosting;

/// <summary>
/// Reads the text of a stored JSON file only if every string in it decodes to text that can be written back: bytes that
/// are no UTF-8, or an escaped half of a UTF-16 pair without its other half, throw an <see cref="UnusableFileException"/>,
/// so that the file is set aside like any other damaged one. Left in, such a string fails some readers outright, and
/// others change it quietly, so the file would never again hold what it held.
/// </summary>
public static class StoredJson
{
    private const int kEscapeLength = 6;

    private static readonly UTF8Encoding _strictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>The file's text, from a plain file of at most the cap, as <see cref="PlainFile.ReadAllText"/> reads it.</summary>
    public static string Read(string path, long cap)
    {
        var bytes = PlainFile.ReadAllBytes(path, cap);
        string text;
        try
        {
            using var reader = new StreamReader(new MemoryStream(bytes), _strictUtf8, detectEncodingFromByteOrderMarks: true);
            text = reader.ReadToEnd();
        }
        catch (DecoderFallbackException exception)
        {
            throw new UnusableFileException($"It is not UTF-8 text: {exception.Message}");
        }

        Check(text);
        return text;
    }

    /// <summary>Throws unless each escaped half of a UTF-16 pair in the JSON text is followed by its other half.</summary>
    public static void Check(string json)
    {
        // Where the escape that would complete a first half must begin, while one waits for it.
        var partnerAt = -1;
        var at = json.IndexOf('\\');
        while (at >= 0)
        {
            var unit = Escaped(json, at);
            if (partnerAt >= 0)
            {
                if (at != partnerAt || unit is not { } second || !char.IsLowSurrogate(second))
                    throw LoneHalf();
                partnerAt = -1;
            }
            else if (unit is { } first && char.IsSurrogate(first))
                partnerAt = char.IsHighSurrogate(first) ? at + kEscapeLength : throw LoneHalf();

            at += unit is null ? 2 : kEscapeLength;
            at = at < json.Length ? json.IndexOf('\\', at) : -1;
        }

        if (partnerAt >= 0)
            throw LoneHalf();
    }

    /// <summary>The UTF-16 unit of a <c>\uXXXX</c> escape at the index; null for any other escape.</summary>
    private static char? Escaped(string json, int at) =>
        at + kEscapeLength <= json.Length && json[at + 1] == 'u' && ushort.TryParse(
            json.AsSpan(at + 2, 4), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var unit)
            ? (char)unit
            : null;

    private static UnusableFileException LoneHalf() => new("It holds half of a UTF-16 pair without the other half.");
}
