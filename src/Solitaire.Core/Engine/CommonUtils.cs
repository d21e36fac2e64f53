using Newtonsoft.Json;

namespace Solitaire;

/// <summary>The form of game files, times and versions.</summary>
public static class CommonUtils
{
    private static readonly int[] kVersionValues = [10000, 1000, 100, 10, 1];

    /// <summary>The JSON settings of game files and solutions.</summary>
    public static JsonSerializerSettings serializerSettings =>
        field ??= JsonFormat.Settings(new SolitaireSerializationBinder(typeof(Command), typeof(CardCollection)));

    /// <summary>Minutes and seconds, with hours in front from the first hour on.</summary>
    public static string TimeToString(int seconds) => seconds < TimeSpan.SecondsPerHour
        ? $"{seconds / 60:D2}:{seconds % 60:D2}"
        : $"{seconds / TimeSpan.SecondsPerHour:D2}:{seconds / 60 % 60:D2}:{seconds % 60:D2}";

    /// <summary>
    /// A dotted version as one number: 1.2.3 is 12300. Parts of 10 or more carry over, so it cannot order versions.
    /// </summary>
    public static int VersionNumber(string version) =>
        version.Split('.').Zip(kVersionValues, (part, weight) => int.Parse(part, CultureInfo.InvariantCulture) * weight).Sum();
}
