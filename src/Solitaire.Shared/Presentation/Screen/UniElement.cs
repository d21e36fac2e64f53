/*
 * Holds layout snapshots of marked elements, grouped by design resolution. The flags of a
 * UniElement decide which snapshot objects a UniElementValue creates; Copy fills them from the
 * element and Apply writes them back. Copy has to come first, or Apply overwrites the element's
 * layout with default values.
 */
namespace GameCore.UniversalUI;

/// <summary>Marks which aspects of an element are kept per design resolution.</summary>
public sealed class UniElement(Element target)
{
    /// <summary>
    /// Read once, when a UniElementValue is constructed; a flag set later does not change values
    /// that already exist.
    /// </summary>
    public bool cacheRectTransform, cacheLayoutElement, cacheLayoutGroup, cacheContentSizeFitter, cacheSafeArea;

    public Element Target => target;
}

/// <summary>The snapshots of one element for one design resolution.</summary>
public sealed class UniElementValue(UniElement marked)
{
    public readonly UniElement element = marked;
    public readonly UniRectTransformData? rectTransform = marked.cacheRectTransform ? new() : null;
    public readonly UniLayoutElementData? layoutElement = marked.cacheLayoutElement ? new() : null;
    public readonly UniLayoutGroupData? layoutGroup = marked.cacheLayoutGroup ? new() : null;
    public readonly UniContentSizeFitterData? contentSizeFitter = marked.cacheContentSizeFitter ? new() : null;
    public readonly UniSafeAreaData? safeArea = marked.cacheSafeArea ? new() : null;

    /// <summary>
    /// Unmarked aspects are null and are dropped here, so Apply leaves those properties as they
    /// stand. The list is new at each call but holds the same snapshot objects, which is why Apply
    /// finds what Copy stored.
    /// </summary>
    private List<IUniData> Snapshots =>
        [.. new IUniData?[] { rectTransform, layoutElement, layoutGroup, contentSizeFitter, safeArea }.OfType<IUniData>()];

    public void Apply() => Snapshots.ForEach(snapshot => snapshot.Apply(element));

    public UniElementValue Copy()
    {
        Snapshots.ForEach(snapshot => snapshot.Copy(element));
        return this;
    }
}

/// <summary>The layout of a canvas for one design resolution.</summary>
public sealed class UniElementValueSet(ResolutionInfo resolution)
{
    public readonly ResolutionInfo resolutionInfo = resolution;
    public readonly List<UniElementValue> elementValues = [];
}
