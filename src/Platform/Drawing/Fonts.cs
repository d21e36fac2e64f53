using System.Reflection;

namespace Platform.Drawing;

public enum FontWeight { Regular, Medium, SemiBold, Bold }

/// <summary>The Inter typeface, read out of the font package that ships beside the program.</summary>
public static class Fonts
{
    private static readonly Lazy<SKTypeface>[] _typefaces =
        [.. Enum.GetValues<FontWeight>().Select(weight => new Lazy<SKTypeface>(() => Read($"Inter-{weight}.ttf")))];

    /// <summary>A new font of the given size, which the caller owns. This may run on any thread.</summary>
    public static SKFont Create(FontWeight weight, float size) => new(_typefaces[(int)weight].Value, size)
    {
        Edging = SKFontEdging.Antialias,
        Hinting = SKFontHinting.None,
        LinearMetrics = true,
        Subpixel = true,
    };

    // The resource holds the length of an index, the index (version, count, then name, offset and size per file), the files.
    private static SKTypeface Read(string fileName)
    {
        var package = Assembly.LoadFile(Path.Combine(AppContext.BaseDirectory, "Inter.fonts"));
        using var reader = new BinaryReader(package.GetManifestResourceStream("!AvaloniaResources")!);
        var filesStart = reader.ReadInt32() + sizeof(int);
        _ = reader.ReadInt32();
        for (var count = reader.ReadInt32(); count > 0; count--)
        {
            var (name, offset, size) = (reader.ReadString(), reader.ReadInt32(), reader.ReadInt32());
            if (!name.EndsWith(fileName, StringComparison.Ordinal))
                continue;
            reader.BaseStream.Position = filesStart + offset;
            using var data = SKData.Create(reader.BaseStream, size);
            return SKTypeface.FromData(data);
        }

        throw new FileNotFoundException("The font package lacks a typeface.", fileName);
    }
}
