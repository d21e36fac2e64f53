using Newtonsoft.Json;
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

    public Data? Deserialize(string serializedString, Type type) =>
        JsonConvert.DeserializeObject(serializedString, type, Settings) as Data;

    public List<Data> DeserializeList(string serializedString) =>
        [.. JsonConvert.DeserializeObject<List<Data?>>(serializedString, Settings)?.OfType<Data>()
            ?? throw new JsonSerializationException("It holds no list of records.")];
}
