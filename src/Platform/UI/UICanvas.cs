namespace Platform.UI;

/// <summary>The root of a tree of elements. It covers the screen, over the world and over canvases of a lower order.</summary>
public class UICanvas(params IEnumerable<Node> children) : Element(children)
{
    public int SortOrder { get; init; }

    /// <summary>The size that the layout was made for. On a larger screen it is magnified; it is never made smaller.</summary>
    public Vector2 ReferenceSize { get; set => Relayout(ref field, value); } = new(1280, 800);

    /// <summary>Pixels per canvas unit.</summary>
    public float PixelScale =>
        Math.Max(Screen.Density, Math.Min(Screen.Width / ReferenceSize.X, Screen.Height / ReferenceSize.Y));

    /// <summary>The screen's size in canvas units.</summary>
    public Vector2 Size => new Vector2(Screen.Width, Screen.Height) / PixelScale;

    /// <summary>The live canvases, lowest first.</summary>
    internal static List<UICanvas> All => PerRun<List<UICanvas>>.Value;

    private protected override SKMatrix Transform => SKMatrix.CreateScale(PixelScale, PixelScale);

    /// <summary>The topmost element of any canvas that blocks the pointer at a screen pixel.</summary>
    public static Element? ElementAt(Vector2 pixel)
    {
        for (var i = All.Count - 1; i >= 0; i--)
        {
            if (All[i].HitTest(pixel) is { } hit)
                return hit;
        }

        return null;
    }

    private protected override void OnLiveChanged()
    {
        base.OnLiveChanged();
        if (IsLive)
            All.Insert(All.FindLastIndex(other => other.SortOrder <= SortOrder) + 1, this);
        else
            All.Remove(this);
    }
}
