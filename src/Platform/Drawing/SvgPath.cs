using System.Runtime.InteropServices;

namespace Platform.Drawing;

/// <summary>
/// Reads SVG path data. Skia reads its numbers with the C library, which follows the C locale's decimal sign: under a German,
/// French or Turkish one it stops "3.5" at the point, and takes "1,5" for one and a half. That locale is "C" at the start, but
/// SDL sets it from the environment for a moment while it opens the window, when art is being drawn on other threads, and any
/// library may do the same. So each read runs with the C numeric locale on its own thread, whatever the process's is.
/// </summary>
public static partial class SvgPath
{
    private static readonly nint _numbersAsWritten = NumbersAsWritten();

    /// <summary>The path, or a <see cref="FormatException"/> if the data is not a path.</summary>
    public static SKPath Parse(string data)
    {
        var previous = _numbersAsWritten == 0 ? 0 : UseLocale(_numbersAsWritten);
        try
        {
            return SKPath.ParseSvgPathData(data) ?? throw new FormatException($"Bad path: {data}");
        }
        finally
        {
            if (previous != 0)
                UseLocale(previous);
        }
    }

    /// <summary>The C locale, or 0 where there is none to take: Windows keeps the one the program starts with.</summary>
    private static nint NumbersAsWritten()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS())
            return 0;
        // LC_NUMERIC_MASK; a locale made from nothing has every other part from "C" too.
        var numbers = OperatingSystem.IsMacOS() ? 1 << 4 : 1 << 1;
        try
        {
            return NewLocale(numbers, "C", 0);
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            return 0;
        }
    }

    [LibraryImport("libc", EntryPoint = "newlocale", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint NewLocale(int categoryMask, string locale, nint basedOn);

    [LibraryImport("libc", EntryPoint = "uselocale")]
    private static partial nint UseLocale(nint locale);
}
