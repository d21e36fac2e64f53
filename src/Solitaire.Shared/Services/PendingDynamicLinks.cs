namespace Solitaire;

/// <summary>What a deep link asks for, such as "shareGame" with its "seed".</summary>
public sealed class DynamicLinkFunction
{
    public string function = "";
    public Dictionary<string, string> parameters = [];

    /// <summary>Reads "function?name=value&amp;name=value". Nothing is decoded, and malformed parameters are skipped.</summary>
    public static DynamicLinkFunction Parse(string text)
    {
        var pieces = text.Split('?');
        var link = new DynamicLinkFunction { function = pieces[0] };
        foreach (var parameter in pieces.ElementAtOrDefault(1)?.Split('&') ?? [])
        {
            if (parameter.Split('=') is [var name, var value])
                link.parameters[name] = value;
        }

        return link;
    }
}

/// <summary>
/// The latest received link of each function, kept until a game takes it. Only the functions named most lately are kept,
/// so that links of ever new names cannot fill the memory.
/// </summary>
public sealed class PendingDynamicLinks
{
    // The game takes one function; the rest are kept only until they make way.
    private const int kMostFunctions = 16;

    // The one that came last, last.
    private readonly List<DynamicLinkFunction> _pendingDynamicLinks = [];

    public void Add(DynamicLinkFunction link)
    {
        _pendingDynamicLinks.RemoveAll(pending => pending.function == link.function);
        _pendingDynamicLinks.Add(link);
        if (_pendingDynamicLinks.Count > kMostFunctions)
            _pendingDynamicLinks.RemoveAt(0);
    }

    public DynamicLinkFunction? TryGet(string function, bool deleteIfExist)
    {
        if (_pendingDynamicLinks.FindIndex(pending => pending.function == function) is not (var index and >= 0))
            return null;
        var link = _pendingDynamicLinks[index];
        if (deleteIfExist)
            _pendingDynamicLinks.RemoveAt(index);
        return link;
    }
}
