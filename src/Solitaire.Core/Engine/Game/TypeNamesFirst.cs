using Newtonsoft.Json;

namespace Solitaire;

/// <summary>
/// Reads a game file without gathering each object first when every "$type" in it comes first in its object, as the game
/// writes it. Gathered, members that the game does not know, millions of values of them, took seconds and hundreds of MB,
/// where they are passed over as they are read.
/// </summary>
internal static class TypeNamesFirst
{
    private const string kTypeName = "\"$type\"";

    /// <summary>The settings to read the text with: the same, unless every type name of the text leads its object.</summary>
    public static JsonSerializerSettings For(string text, JsonSerializerSettings settings) =>
        settings.MetadataPropertyHandling == MetadataPropertyHandling.ReadAhead && AllLead(text)
            ? new(settings) { MetadataPropertyHandling = MetadataPropertyHandling.Default }
            : settings;

    // A "$type" that is no member's name, such as one in a string, has a backslash before it, and counts as one that does not lead.
    private static bool AllLead(string text)
    {
        for (var at = text.IndexOf(kTypeName, StringComparison.Ordinal); at >= 0;
             at = text.IndexOf(kTypeName, at + kTypeName.Length, StringComparison.Ordinal))
        {
            if (text.AsSpan(0, at).TrimEnd(" \t\r\n") is not [.., '{'])
                return false;
        }

        return true;
    }
}
