using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Solitaire;

namespace GameCore;

/// <summary>The text form of records.</summary>
public interface IDataSerializer
{
    string Serialize(Data data);

    string SerializeList(List<Data> listData);

    /// <summary>Null unless the text names a record class.</summary>
    Data? Deserialize(string serializedString);

    Data? Deserialize(string serializedString, Type type);

    List<Data> DeserializeList(string serializedString);
}

/// <summary>Writes each record as a JSON object that begins with its class's name.</summary>
public sealed class JsonDataSerializer : IDataSerializer
{
    private static readonly JsonSerializerSettings kDefaultSetting = JsonFormat.Settings(new SimpleSerializationBinder());

    /// <summary>Shared by all instances.</summary>
    public JsonSerializerSettings Settings { get; } = kDefaultSetting;

    public string Serialize(Data data) => JsonConvert.SerializeObject(data, typeof(Data), Settings);

    public string SerializeList(List<Data> listData) => JsonConvert.SerializeObject(listData, Settings);

    public Data? Deserialize(string serializedString) => Deserialize(serializedString, typeof(object));

    public Data? Deserialize(string serializedString, Type type) => Read(serializedString, type) as Data;

    public List<Data> DeserializeList(string serializedString) =>
        (List<Data>?)Read(serializedString, typeof(List<Data>)) ?? throw new JsonSerializationException("It holds no list.");

    /// <summary>A null counts as left out, so it never takes the place of a record's list, text or number.</summary>
    private object? Read(string text, Type type)
    {
        using var reader = new JsonTextReader(new StringReader(text)) { DateParseHandling = DateParseHandling.None };
        var json = text.IsWhiteSpace() ? null : JToken.Load(reader);
        if (reader.Read() && reader.TokenType != JsonToken.Comment)
            throw new JsonSerializationException("More follows its end.");
        foreach (var value in (json as JContainer)?.Descendants().Where(token => token.Type == JTokenType.Null).ToList() ?? [])
            (value.Parent as JProperty ?? value).Remove();
        return json?.ToObject(type, JsonSerializer.Create(Settings));
    }
}
