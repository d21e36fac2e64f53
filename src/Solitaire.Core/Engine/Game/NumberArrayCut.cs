using System.Buffers;
using System.Text;

namespace Solitaire;

/// <summary>
/// Shortens every array of plain numbers in a game file that is far longer than any the game writes, before the file is
/// read. Such arrays hold card ids, of which a game has at most 104, or room for more; millions of entries took seconds
/// and hundreds of MB to read, and every later move as long again to write back. What a cut array meant stays as it was:
/// the <see cref="IdRoomConverter"/> still sees that the array ran on, and a move that names more cards than a game
/// holds is still one that cannot be undone.
/// </summary>
public static class NumberArrayCut
{
    /// <summary>More than twice the largest deck, so that every array of ids that a game can hold is read whole.</summary>
    public const int kLongestKept = 256;

    private static readonly SearchValues<char> _quoteOrBracket = SearchValues.Create("\"[");
    private static readonly SearchValues<char> _quoteOrEscape = SearchValues.Create("\"\\");
    private static readonly SearchValues<char> _inNumbers = SearchValues.Create("0123456789+-.eE, \t\n\r");

    /// <summary>The text with each long array of numbers cut to one entry more than the longest kept; the same text if none is.</summary>
    public static string Apply(string text)
    {
        StringBuilder? cut = null;
        var (at, copied) = (0, 0);
        while (at < text.Length)
        {
            var next = text.AsSpan(at).IndexOfAny(_quoteOrBracket);
            if (next < 0)
                break;
            at += next;
            if (text[at] == '"')
            {
                at = AfterString(text, at);
                continue;
            }

            at++;
            var length = text.AsSpan(at).IndexOfAnyExcept(_inNumbers);
            if (length < 0 || text[at + length] != ']')
                continue;
            if (CutAt(text.AsSpan(at, length)) is { } end)
            {
                cut ??= new(text.Length);
                cut.Append(text, copied, at + end - copied);
                copied = at + length;
            }

            at += length;
        }

        return cut is null ? text : cut.Append(text, copied, text.Length - copied).ToString();
    }

    /// <summary>Where the entries past the one after the longest kept begin, at their comma; null for a short array.</summary>
    private static int? CutAt(ReadOnlySpan<char> numbers)
    {
        var (at, commas) = (0, 0);
        while (commas <= kLongestKept)
        {
            var next = numbers[at..].IndexOf(',');
            if (next < 0)
                return null;
            (at, commas) = (at + next + 1, commas + 1);
        }

        return at - 1;
    }

    /// <summary>The index after the string that begins at the index, or the text's end for one that never ends.</summary>
    private static int AfterString(string text, int at)
    {
        for (at++; at < text.Length; at += 2)
        {
            var next = text.AsSpan(at).IndexOfAny(_quoteOrEscape);
            if (next < 0)
                return text.Length;
            at += next;
            if (text[at] == '"')
                return at + 1;
        }

        return text.Length;
    }
}
