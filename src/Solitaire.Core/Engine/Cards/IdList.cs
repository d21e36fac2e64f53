using System.Collections;
using System.Runtime.Serialization;
using Newtonsoft.Json;

namespace Solitaire;

/// <summary>A growable list of card ids. It is a class of ours because game files hold its storage field by field.</summary>
[JsonObject(MemberSerialization.OptIn)]
public abstract class IdList : IReadOnlyList<int>
{
    private const int kFirstCapacity = 4;

    [JsonProperty, JsonConverter(typeof(IdRoomConverter))] private int[] _items = [];
    [JsonProperty] private int _size;

    [JsonProperty("_version")]
    public int ChangeCount { get; private set; }

    public int Count => _size;

    /// <summary>The ids in place: valid until the list changes.</summary>
    public ReadOnlySpan<int> Ids => _items.AsSpan(0, _size);

    /// <summary>False only for a list that was read from a damaged file.</summary>
    internal bool IsSound => _items is not null && (uint)_size <= _items.Length;

    /// <summary>Whether the file that this list was read from kept far more room for ids than any list needs.</summary>
    internal bool HadAbsurdRoom { get; private set; }

    public int this[int index]
    {
        get => Ids[index];
        set
        {
            _items.AsSpan(0, _size)[index] = value;
            ChangeCount++;
        }
    }

    public int IndexOf(int id) => Ids.IndexOf(id);

    public bool Contains(int id) => Ids.Contains(id);

    public int[] ToArray() => Ids.ToArray();

    public void Add(int id) => AddRange([id]);

    public void AddRange(ReadOnlySpan<int> ids)
    {
        var start = _size;
        Resize(_size + ids.Length);
        ids.CopyTo(_items.AsSpan(start));
    }

    public void Insert(int index, int id)
    {
        var behind = Ids[index..];
        Resize(_size + 1);
        behind.CopyTo(_items.AsSpan(index + 1));
        _items[index] = id;
    }

    public void RemoveAt(int index)
    {
        Ids[(index + 1)..].CopyTo(_items.AsSpan(index));
        Resize(_size - 1);
    }

    public bool Remove(int id)
    {
        var index = IndexOf(id);
        if (index >= 0)
            RemoveAt(index);
        return index >= 0;
    }

    /// <summary>Removes those of the ids that are in the list.</summary>
    public void RemoveRange(ReadOnlySpan<int> ids)
    {
        if (Ids.EndsWith(ids))
        {
            Resize(_size - ids.Length, changes: ids.Length);
            return;
        }

        foreach (var id in ids.ToArray())
            Remove(id);
    }

    public void Clear() => Resize(0);

    public ArraySegment<int>.Enumerator GetEnumerator() => new ArraySegment<int>(_items, 0, _size).GetEnumerator();

    IEnumerator<int> IEnumerable<int>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    // What room is left over is written back after every move, so it is trimmed to what growing to the ids would give.
    [OnDeserialized]
    private void TrimAbsurdRoom(StreamingContext context)
    {
        if (_items is not { Length: > NumberArrayCut.kLongestKept } || (uint)_size > NumberArrayCut.kLongestKept)
            return;
        HadAbsurdRoom = true;
        var room = _size == 0 ? 0 : kFirstCapacity;
        while (room < _size)
            room *= 2;
        Array.Resize(ref _items, room);
        _items.AsSpan(_size).Clear();
    }

    private void Resize(int size, int changes = 1)
    {
        if (size > _items.Length)
            Array.Resize(ref _items, Math.Max(size, _items.Length == 0 ? kFirstCapacity : _items.Length * 2));
        for (var i = size; i < _size; i++)
            _items[i] = 0;
        _size = size;
        ChangeCount += changes;
    }
}
