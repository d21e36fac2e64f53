/*
 * Parse cuts a text into tokens with one regular expression, and each token carries the boldness
 * and colour in force at that point. Style tags only change this state, while positions, sprites,
 * words, spaces and breaks are yielded in order. Escape swaps the opening bracket for a character
 * that the expression takes as part of a word, and Parse turns it back.
 */
using System.Text.RegularExpressions;

namespace Platform.UI;

/// <summary>
/// Text with the tags <c>b</c>, <c>color=#rrggbb</c>, <c>pos=50%</c>, <c>nobr</c> and <c>sprite name="…"</c>.
/// Anything else in angle brackets is shown as it stands.
/// </summary>
public static partial class RichText
{
    private const char kEscapedBracket = '\uE000';

    internal enum Kind { Word, Space, Break, Position, Sprite }

    /// <summary>Makes text from outside safe to put into a label: no tag in it counts, and it stays on one line.</summary>
    public static string Escape(string text) =>
        string.Concat(text.Select(letter => letter == '<' ? kEscapedBracket : char.IsControl(letter) ? ' ' : letter));

    internal static IEnumerable<Token> Parse(string text, bool hasTags)
    {
        var (isBold, isUnbroken, color) = (false, false, default(SKColor?));
        foreach (Match match in Tokens().Matches(text))
        {
            var value = match.Groups["value"].Value;
            switch (hasTags ? match.Groups["tag"].Value : "")
            {
                case "b" or "/b":
                    isBold = match.Value == "<b>";
                    break;
                case "nobr" or "/nobr":
                    isUnbroken = match.Value == "<nobr>";
                    break;
                case "color" or "/color":
                    // A closing tag has no value to parse, so the colour becomes null; after a
                    // nested colour the outer one does not return.
                    color = SKColor.TryParse(value, out var parsed) ? parsed : null;
                    break;
                case "pos":
                    yield return new(Kind.Position, value, isBold, color);
                    break;
                case "sprite":
                    yield return new(Kind.Sprite, value, isBold, color);
                    break;
                default:
                    // Inside nobr a run of spaces counts as a word, which leaves the line breaker
                    // no place to break.
                    var kind = match.Value[0] switch { '\n' => Kind.Break, ' ' when !isUnbroken => Kind.Space, _ => Kind.Word };
                    yield return new(kind, match.Value.Replace(kEscapedBracket, '<'), isBold, color);
                    break;
            }
        }
    }

    /// <summary>
    /// The lone bracket comes last, so an unknown tag such as &lt;i&gt; falls apart into the words
    /// "&lt;" and "i&gt;". Whitespace other than spaces and line feeds matches nothing and is
    /// dropped.
    /// </summary>
    [GeneratedRegex("""
        <(?<tag>/?b|/?nobr|/color)>
        | <(?<tag>color)=(?<value>[\#\w]+)>
        | <(?<tag>pos)=(?<value>[0-9]{1,3})%>
        | <(?<tag>sprite)\ name="(?<value>\w+)">
        | \n | \ + | [^<\s]+ | <
        """, RegexOptions.IgnorePatternWhitespace)]
    private static partial Regex Tokens();

    internal readonly record struct Token(Kind Kind, string Text, bool IsBold, SKColor? Color);
}
