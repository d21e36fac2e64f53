using System.Text;
using Newtonsoft.Json;

namespace Solitaire;

/// <summary>
/// Shortens the history of a game file that holds more turns than anyone undoes, oldest first, before the file is read.
/// The whole game is written after every turn, so each turn kept costs every later move its time; and read whole, a file
/// of a few hundred thousand turns took seconds and most of a gigabyte to resume.
/// </summary>
public static class HistoryCut
{
    /// <summary>The most turns that a resumed game keeps to undo.</summary>
    public const int kLongestHistory = 1000;

    /// <summary>
    /// The most characters that the turns kept may take: 150 a turn, where a turn of the game takes about 100. A turn
    /// may name as many commands as the file has room for, and each costs every later move as a turn does.
    /// </summary>
    public const int kLargestHistory = 150 * kLongestHistory;

    private const string kHistory = nameof(CardGameData.EventHistories);

    /// <summary>
    /// The text with the newest turns of its history, at most <see cref="kLongestHistory"/> of them in at most
    /// <see cref="kLargestHistory"/> characters, how many older ones it lost and how many it kept. Text that needs no cut,
    /// and text that is no game file, comes back as it is, for the reader to judge.
    /// </summary>
    public static (string Text, int Cut, int Kept) Apply(string text)
    {
        // Each turn opens a bracket, so a short file with few brackets has few turns and is left alone without being read.
        if (text.Length <= kLargestHistory && text.AsSpan().Count('[') <= kLongestHistory)
            return (text, 0, 0);
        if (TurnScanner.TryFind(text, kHistory) is { } turns)
        {
            var first = Math.Max(0, turns.Starts.Count - kLongestHistory);
            while (first < turns.Starts.Count && turns.End - turns.Starts[first] > kLargestHistory)
                first++;
            var from = first < turns.Starts.Count ? turns.Starts[first] : turns.End;
            return first == 0
                ? (text, 0, 0)
                : (string.Concat(text.AsSpan(0, turns.Open), text.AsSpan(from)), first, turns.Starts.Count - first);
        }

        // Text that the game does not write, with comments say, is read as the reader would, which takes longer.
        try
        {
            return Rewrite(text);
        }
        catch (JsonException)
        {
            return (text, 0, 0);
        }
    }

    private static (string, int, int) Rewrite(string text)
    {
        using var reader = new JsonTextReader(new StringReader(text)) { DateParseHandling = DateParseHandling.None };
        var output = new StringWriter();
        using var writer = new JsonTextWriter(output);
        if (!ReadPastComments(reader) || reader.TokenType != JsonToken.StartObject)
            return (text, 0, 0);
        writer.WriteStartObject();
        var (cut, kept) = (0, 0);
        while (ReadPastComments(reader) && reader.TokenType == JsonToken.PropertyName)
        {
            var name = (string)reader.Value!;
            writer.WritePropertyName(name);
            if (!ReadPastComments(reader))
                return (text, 0, 0);
            if (name == kHistory && reader.TokenType == JsonToken.StartArray)
                (cut, kept) = WriteNewestTurns(reader, writer);
            else
                writer.WriteToken(reader);
        }

        // Whatever else the file holds, or lacks, is the reader's to refuse.
        if (reader.TokenType != JsonToken.EndObject || ReadPastComments(reader) || cut == 0)
            return (text, 0, 0);
        writer.WriteEndObject();
        writer.Flush();
        return (output.ToString(), cut, kept);
    }

    /// <summary>Copies the newest turns of the history that the reader stands at the start of, and counts both.</summary>
    private static (int Cut, int Kept) WriteNewestTurns(JsonTextReader reader, JsonTextWriter writer)
    {
        var (newest, turn, cut, length) = (new Queue<string>(kLongestHistory + 1), new StringBuilder(), 0, 0);
        while (ReadPastComments(reader) && reader.TokenType != JsonToken.EndArray)
        {
            turn.Clear();
            using (var turnWriter = new JsonTextWriter(new StringWriter(turn)))
                turnWriter.WriteToken(reader);
            newest.Enqueue(turn.ToString());
            length += turn.Length + 1;
            while (newest.Count > kLongestHistory || length > kLargestHistory)
                (length, cut) = (length - newest.Dequeue().Length - 1, cut + 1);
        }

        writer.WriteStartArray();
        foreach (var kept in newest)
            writer.WriteRawValue(kept);
        writer.WriteEndArray();
        return (cut, newest.Count);
    }

    private static bool ReadPastComments(JsonTextReader reader)
    {
        while (reader.Read())
        {
            if (reader.TokenType != JsonToken.Comment)
                return true;
        }

        return false;
    }
}
