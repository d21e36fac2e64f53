using System.Diagnostics;

namespace Solitaire.Desktop;

/// <summary>How long ago the process started, runtime included.</summary>
/// <remarks>
/// The process's own start time is given in local time, and the runtime finds the local zone by reading the file that
/// TZ names, which may be a pipe that never answers or a device that never ends. On Linux the age is read from the
/// system's counts since boot instead, which know no zone.
/// </remarks>
internal static class ProcessAge
{
    private const string kUptime = "/proc/uptime", kStatus = "/proc/self/stat";

    // The units of a process's start in its status; the kernel has given them as hundredths of a second for decades.
    private const double kTicksPerSecond = 100;

    // The start is the 22nd field of the status, counted from the state, which follows the name's closing parenthesis.
    private const int kStartAfterName = 22 - 3;

    /// <summary>Null where the system does not say.</summary>
    public static TimeSpan? Read()
    {
        if (!OperatingSystem.IsLinux())
            return DateTime.Now - Process.GetCurrentProcess().StartTime;
        try
        {
            var uptime = File.ReadAllText(kUptime).Split(' ')[0];
            var status = File.ReadAllText(kStatus);
            var fields = status[(status.LastIndexOf(')') + 2)..].Split(' ');
            return double.TryParse(uptime, NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds)
                && fields.Length > kStartAfterName
                && long.TryParse(fields[kStartAfterName], NumberStyles.None, CultureInfo.InvariantCulture, out var ticks)
                    ? TimeSpan.FromSeconds(seconds - ticks / kTicksPerSecond)
                    : null;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
