using Newtonsoft.Json;

namespace Solitaire;

/// <summary>
/// Reads the storage of an <see cref="IdList"/> from a game file, keeping no more of it than
/// <see cref="NumberArrayCut.kLongestKept"/> entries and one to tell that there were more. A file may pad the ids with as
/// much room as it likes, which every later move would write back.
/// </summary>
internal sealed class IdRoomConverter : JsonConverter<int[]>
{
    // Written as any array of ints is.
    public override bool CanWrite => false;

    public override void WriteJson(JsonWriter writer, int[]? value, JsonSerializer serializer) =>
        throw new NotSupportedException();

    public override int[]? ReadJson(JsonReader reader, Type objectType, int[]? existingValue, bool hasExistingValue,
        JsonSerializer serializer)
    {
        if (reader.TokenType == JsonToken.Null)
            return null;
        if (reader.TokenType != JsonToken.StartArray)
            throw new JsonSerializationException($"A list of ids is {reader.TokenType}, not an array.");
        var kept = new List<int>();
        while (reader.ReadAsInt32() is { } id)
        {
            if (kept.Count <= NumberArrayCut.kLongestKept)
                kept.Add(id);
        }

        return reader.TokenType == JsonToken.EndArray
            ? [.. kept]
            : throw new JsonSerializationException($"A list of ids holds {reader.TokenType}, not a number.");
    }
}
