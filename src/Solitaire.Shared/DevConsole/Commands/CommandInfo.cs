using System.Reflection;
using System.Text.RegularExpressions;

namespace Kelvoro;

/// <summary>What the console knows about a command.</summary>
public sealed partial class CommandInfo
{
    public VariableInfo[] variableInfos = [];
    public MethodInfo[] customButtonInfos = [];
    public string? fullPath;
    public string[] categories = [];
    public string name = "";
    public string? description;
    public int order;
    public bool shouldCloseAfterExecuted = true;

    /// <summary>A field's or class's name as a label: <c>maxThreads</c> reads "Max Threads".</summary>
    public static string ReadableName(string name)
    {
        var words = Prefix().Replace(name, "");
        return words == "" ? "" : char.ToUpperInvariant(words[0]) + WordStart().Replace(words, " ").Replace('_', ' ')[1..];
    }

    /// <summary>Whether the command has fields, and so a page of its own.</summary>
    public bool IsComplex() => variableInfos.Length > 0;

    public void CopyFrom(CommandAttribute attribute, Type type)
    {
        (fullPath, description, order) = (attribute.name, attribute.description, attribute.order);
        var parts = string.IsNullOrEmpty(fullPath) ? [ReadableName(type.Name)] : fullPath.Trim('/').Split('/');
        (categories, name) = (parts[..^1], parts[^1]);
    }

    [GeneratedRegex(@"^(m_(?=.)|_(?=.)|[mk](?=\p{Lu}))|(?<=^m)_$")]
    private static partial Regex Prefix();

    [GeneratedRegex(@"(?<=.[\p{Ll}\d])(?=\p{Lu})|(?<=[^\d_])(?=\d)")]
    private static partial Regex WordStart();
}
