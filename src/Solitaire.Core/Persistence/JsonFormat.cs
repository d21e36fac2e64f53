using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Solitaire;

/// <summary>The short name under which a command is stored.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class JsonTypeNameAttribute(string name) : Attribute
{
    public readonly string name = name;
}

/// <summary>Lists exactly the members that are stored, in their order, for a class that inherits some of them.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class JsonMembersAttribute(params string[] names) : Attribute
{
    public string[] Names { get; } = names;
}

/// <summary>What all stored JSON has in common: compact, with a "$type" wherever the place does not tell the class.</summary>
public static class JsonFormat
{
    private static readonly MemberResolver _resolver = new();

    /// <summary>"$type" is written first, and read wherever it stands among its object's members.</summary>
    public static JsonSerializerSettings Settings(ISerializationBinder binder) => new()
    {
        TypeNameHandling = TypeNameHandling.Auto,
        MetadataPropertyHandling = MetadataPropertyHandling.ReadAhead,
        SerializationBinder = binder,
        ContractResolver = _resolver,
    };

    private sealed class MemberResolver : DefaultContractResolver
    {
        protected override IList<JsonProperty> CreateProperties(Type type, MemberSerialization memberSerialization)
        {
            var members = base.CreateProperties(type, memberSerialization);
            return type.GetCustomAttribute<JsonMembersAttribute>(inherit: true) is { } stored
                ? [.. stored.Names.Select(name => members.Single(member => member.PropertyName == name))]
                : members;
        }
    }
}
