/*
 * Reads Time.UtcNow afresh at each call and subtracts the Unix epoch.
 */
namespace Quenrake;

/// <summary>The time since 1970.</summary>
public static class DateTimeExt
{
    public static DateTime EpochTime => DateTime.UnixEpoch;

    public static TimeSpan TimeSinceEpoch => Time.UtcNow.UtcDateTime - EpochTime;
}
