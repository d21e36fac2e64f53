namespace Solitaire.Utils;

/// <summary>Uses a list as a stack whose top is its end.</summary>
public static class ListAsStackExtension
{
    public static void Push<T>(this List<T> list, T item) => list.Add(item);

    public static void Push<T>(this List<T> list, IEnumerable<T> items) => list.AddRange(items);

    public static T Pop<T>(this List<T> list)
    {
        var item = list[^1];
        list.RemoveAt(list.Count - 1);
        return item;
    }
}
