namespace Platform.Hosting;

/// <summary>The host's random numbers.</summary>
public static class Chance
{
    /// <summary>A whole number from <paramref name="min"/> up to, not including, <paramref name="max"/>.</summary>
    public static int Range(int min, int max) => Host.Current.Random.Next(min, max);

    public static float Range(float min, float max) => float.Lerp(min, max, Host.Current.Random.NextSingle());

    public static T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];
}
