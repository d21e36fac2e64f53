using System.Runtime.InteropServices;

namespace Platform.Tests;

/// <summary>Runs code under a locale of the C library and the same culture of .NET on every thread, then restores both.</summary>
public static partial class Locales
{
    /// <summary>Locales whose numbers and letters are not as in English: a decimal comma, and the dotted and dotless i.</summary>
    public static TheoryData<string> Others => ["de-DE", "tr-TR"];

    public static void Under(string culture, System.Action body)
    {
        var all = OperatingSystem.IsMacOS() ? 0 : 6;
        var name = $"{culture.Replace('-', '_')}.UTF-8";
        var before = Marshal.PtrToStringUTF8(SetLocale(all, null))!;
        Assert.True(SetLocale(all, name) != 0,
            $"The C library has no {name} locale. Generate it: localedef -i {name[..5]} -f UTF-8 {name}");
        var cultures = (CultureInfo.CurrentCulture, CultureInfo.CurrentUICulture,
            CultureInfo.DefaultThreadCurrentCulture, CultureInfo.DefaultThreadCurrentUICulture);
        var taken = CultureInfo.GetCultureInfo(culture);
        // Where globalization is invariant, every culture writes as the invariant one.
        Assert.Equal(",", taken.NumberFormat.NumberDecimalSeparator);
        (CultureInfo.CurrentCulture, CultureInfo.CurrentUICulture) = (taken, taken);
        (CultureInfo.DefaultThreadCurrentCulture, CultureInfo.DefaultThreadCurrentUICulture) = (taken, taken);
        try
        {
            body();
        }
        finally
        {
            (CultureInfo.CurrentCulture, CultureInfo.CurrentUICulture,
                CultureInfo.DefaultThreadCurrentCulture, CultureInfo.DefaultThreadCurrentUICulture) = cultures;
            SetLocale(all, before);
        }
    }

    [LibraryImport("libc", EntryPoint = "setlocale", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint SetLocale(int category, string? locale);
}
