namespace Solitaire;

/// <summary>
/// Finds where the turns of a game file's history lie, by its brackets and quotes alone, which takes a fraction of the
/// time that a JSON reader takes. It knows only the JSON that the game writes, and gives up on anything else.
/// </summary>
internal static class TurnScanner
{
    private static readonly System.Buffers.SearchValues<char> _quoteOrEscape = System.Buffers.SearchValues.Create("\"\\");

    /// <summary>
    /// Where the turns lie: the index after the history's opening bracket, where each turn begins, and the index of the
    /// closing bracket.
    /// </summary>
    public sealed record Turns(int Open, List<int> Starts)
    {
        public int End { get; set; }
    }

    /// <summary>The turns of the root object's member of that name; null unless the text is one object that holds it once.</summary>
    public static Turns? TryFind(string text, string member)
    {
        var (at, found) = (0, (Turns?)null);
        if (!Take(text, ref at, '{'))
            return null;
        do
        {
            SkipSpace(text, ref at);
            var nameStart = at;
            if (!SkipString(text, ref at))
                return null;
            var name = text.AsSpan(nameStart + 1, at - nameStart - 2);
            if (name.Contains('\\') || !Take(text, ref at, ':'))
                return null;
            SkipSpace(text, ref at);
            if (!name.SequenceEqual(member))
            {
                if (!SkipValue(text, ref at))
                    return null;
            }
            else if (found is not null || (found = FindTurns(text, ref at)) is null)
                return null;
        }
        while (Take(text, ref at, ','));

        if (!Take(text, ref at, '}'))
            return null;
        SkipSpace(text, ref at);
        return at == text.Length ? found : null;
    }

    private static Turns? FindTurns(string text, ref int at)
    {
        if (!Take(text, ref at, '['))
            return null;
        var turns = new Turns(at, []);
        if (Take(text, ref at, ']'))
            return turns with { End = at - 1 };
        do
        {
            SkipSpace(text, ref at);
            turns.Starts.Add(at);
            if (!SkipValue(text, ref at))
                return null;
        }
        while (Take(text, ref at, ','));

        return Take(text, ref at, ']') ? turns with { End = at - 1 } : null;
    }

    /// <summary>Steps over space and then the character, if that is what follows.</summary>
    private static bool Take(string text, ref int at, char character)
    {
        SkipSpace(text, ref at);
        if (at >= text.Length || text[at] != character)
            return false;
        at++;
        return true;
    }

    private static void SkipSpace(string text, ref int at)
    {
        while (at < text.Length && text[at] is ' ' or '\t' or '\n' or '\r')
            at++;
    }

    private static bool SkipString(string text, ref int at)
    {
        if (at >= text.Length || text[at] != '"')
            return false;
        for (at++; at < text.Length; at += 2)
        {
            var next = text.AsSpan(at).IndexOfAny(_quoteOrEscape);
            if (next < 0)
                return false;
            at += next;
            if (text[at] == '"')
            {
                at++;
                return true;
            }
        }

        return false;
    }

    /// <summary>Steps over a string, a number or word, or a whole object or array; false at a comment or a stray quote.</summary>
    private static bool SkipValue(string text, ref int at)
    {
        if (at >= text.Length)
            return false;
        if (text[at] == '"')
            return SkipString(text, ref at);
        var depth = 0;
        while (at < text.Length)
        {
            switch (text[at])
            {
                case '"' when depth > 0:
                    if (!SkipString(text, ref at))
                        return false;
                    continue;
                case '{' or '[':
                    depth++;
                    break;
                case '}' or ']' when depth > 0:
                    depth--;
                    if (depth == 0)
                    {
                        at++;
                        return true;
                    }

                    break;
                case ',' or '}' or ']' or ' ' or '\t' or '\n' or '\r' when depth == 0:
                    return true;
                case '/' or '\'' or '"':
                    return false;
            }

            at++;
        }

        return depth == 0;
    }
}
