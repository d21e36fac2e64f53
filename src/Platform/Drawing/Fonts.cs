using System.Reflection.Metadata;
using System.Reflection.PortableExecutable;

namespace Platform.Drawing;

public enum FontWeight { Regular, Medium, SemiBold, Bold }

/// <summary>The Inter typeface, read out of the font package that ships beside the program.</summary>
public static class Fonts
{
    private static readonly Lazy<SKTypeface[]> _typefaces = new(ReadAll);

    /// <summary>A new font of the given size, which the caller owns. This may run on any thread.</summary>
    public static SKFont Create(FontWeight weight, float size) => new(_typefaces.Value[(int)weight], size)
    {
        Edging = SKFontEdging.Antialias,
        Hinting = SKFontHinting.None,
        LinearMetrics = true,
        Subpixel = true,
    };

    // The package is an assembly whose one resource holds the typefaces. Loaded as an assembly it would stay mapped for
    // good; read through a view that closes once each typeface has its copy, it leaves nothing behind.
    private static unsafe SKTypeface[] ReadAll()
    {
        using var package = new PEReader(File.OpenRead(Path.Combine(AppContext.BaseDirectory, "Inter.fonts")));
        var metadata = package.GetMetadataReader();
        var resource = metadata.ManifestResources.Select(metadata.GetManifestResource)
            .First(resource => metadata.StringComparer.Equals(resource.Name, "!AvaloniaResources"));
        var section = package.GetSectionData(package.PEHeaders.CorHeader!.ResourcesDirectory.RelativeVirtualAddress);
        // A resource is its length and its bytes; a reader of a block outside the section is refused.
        var length = section.GetReader((int)resource.Offset, sizeof(int)).ReadInt32();
        var files = section.GetReader((int)resource.Offset + sizeof(int), length);
        using var stream = new UnmanagedMemoryStream(files.StartPointer, files.Length);
        using var reader = new BinaryReader(stream);
        return [.. Enum.GetValues<FontWeight>().Select(weight => Read(reader, $"Inter-{weight}.ttf"))];
    }

    // The resource holds the length of an index, the index (version, count, then name, offset and size per file), the files.
    private static SKTypeface Read(BinaryReader reader, string fileName)
    {
        reader.BaseStream.Position = 0;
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
