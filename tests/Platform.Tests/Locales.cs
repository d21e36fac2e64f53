using System.Diagnostics;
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
        Assert.True(SetLocale(all, name) != 0 || TakeMade(all, name),
            $"The C library has no {name} locale, and it could not be made. Generate it: localedef -i {name[..5]} -f UTF-8 {name}");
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

    // Where the system has not generated a locale, it is made from the system's sources in a folder of the tests' own,
    // which goes when the tests end. The C library looks there only while LOCPATH names it, and then nowhere else.
    private static readonly Lazy<string> _madeLocales = new(() =>
    {
        var folder = Directory.CreateTempSubdirectory("quenrake-locales-").FullName;
        AppDomain.CurrentDomain.ProcessExit += (_, _) =>
        {
            // The run's own temporary folder may have gone first, with this inside it.
            if (Directory.Exists(folder))
                Directory.Delete(folder, recursive: true);
        };
        return folder;
    });

    private static bool TakeMade(int all, string name)
    {
        if (!OperatingSystem.IsLinux())
            return false;
        lock (_madeLocales)
        {
            var made = Path.Combine(_madeLocales.Value, name);
            if (!Directory.Exists(made))
                Make(name, made);
            Assert.Equal(0, SetEnvironment("LOCPATH", _madeLocales.Value, 1));
            try
            {
                return SetLocale(all, name) != 0;
            }
            finally
            {
                UnsetEnvironment("LOCPATH");
            }
        }
    }

    private static void Make(string name, string folder)
    {
        try
        {
            using var localedef = Process.Start(new ProcessStartInfo("localedef", ["-i", name[..5], "-f", "UTF-8", folder])
            { RedirectStandardOutput = true, RedirectStandardError = true })!;
            var said = localedef.StandardOutput.ReadToEndAsync();
            localedef.StandardError.ReadToEnd();
            said.Wait();
            localedef.WaitForExit();
        }
        catch (System.ComponentModel.Win32Exception)
        {
            // No localedef: the locale stays missing, and the caller says how to make it.
        }
    }

    [LibraryImport("libc", EntryPoint = "unsetenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int UnsetEnvironment(string name);

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnvironment(string name, string value, int overwrite);

    [LibraryImport("libc", EntryPoint = "setlocale", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint SetLocale(int category, string? locale);
}
