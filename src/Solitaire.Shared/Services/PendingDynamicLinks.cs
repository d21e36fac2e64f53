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

/// <summary>The latest received link of each function, kept until a game takes it.</summary>
public sealed class PendingDynamicLinks
{
    private readonly Dictionary<string, DynamicLinkFunction> _pendingDynamicLinks = [];

    public void Add(DynamicLinkFunction link) => _pendingDynamicLinks[link.function] = link;

    public DynamicLinkFunction? TryGet(string function, bool deleteIfExist)
    {
        if (_pendingDynamicLinks.TryGetValue(function, out var link) && deleteIfExist)
            _pendingDynamicLinks.Remove(function);
        return link;
    }
}
