using Newtonsoft.Json;

namespace Solitaire;

/// <summary>
/// Reads the storage of an <see cref="IdList"/> from a game file, keeping no more of it than <see cref="kMostKept"/>
/// entries. The file may pad the ids with as many zeros of room as it likes; millions of them took seconds to read, and
/// every later move as long again to write back.
/// </summary>
internal sealed class IdRoomConverter : JsonConverter<int[]>
{
    /// <summary>More than twice the largest deck, so that every list a game can hold is read whole.</summary>
    public const int kMostKept = 256;

    // Written as any array of ints is.
    public override bool CanWrite => false;

    public override void WriteJson(JsonWriter writer, int[]? value, JsonSerializer serializer) =>
        throw new NotSupportedException();

    /// <summary>One entry more than the most kept tells the list that there were more.</summary>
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
            if (kept.Count <= kMostKept)
                kept.Add(id);
        }

        return reader.TokenType == JsonToken.EndArray
            ? [.. kept]
            : throw new JsonSerializationException($"A list of ids holds {reader.TokenType}, not a number.");
    }
}
