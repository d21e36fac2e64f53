using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Solitaire;

/// <summary>Names classes in stored JSON. A file can make it create only classes that derive from the given ones.</summary>
public class SolitaireSerializationBinder : ISerializationBinder
{
    private readonly Dictionary<string, Type> _stringToTypes = [];
    private readonly Dictionary<Type, string> _typeToStrings = [];

    public SolitaireSerializationBinder(params Type[]? baseTypes)
    {
        foreach (var type in (baseTypes ?? []).SelectMany(TypeCollector.GetClassesOfBase))
        {
            var alias = type.GetCustomAttribute<JsonTypeNameAttribute>(inherit: false)?.name ?? type.FullName!;
            _stringToTypes[alias] = _stringToTypes[type.FullName!] = type;
            _typeToStrings[type] = alias;
        }
    }

    public void BindToName(Type serializedType, out string? assemblyName, out string? typeName) =>
        (assemblyName, typeName) = (null, _typeToStrings.GetValueOrDefault(serializedType) ?? serializedType.FullName);

    public Type BindToType(string? assemblyName, string typeName) =>
        _stringToTypes.GetValueOrDefault(typeName) ?? throw new JsonSerializationException($"Unknown type '{typeName}'.");
}

/// <summary>The binder of record files: records go by their full names.</summary>
public sealed class SimpleSerializationBinder() : SolitaireSerializationBinder(typeof(Data));
