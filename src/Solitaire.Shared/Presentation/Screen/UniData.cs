namespace GameCore.UniversalUI;

/// <summary>A snapshot of one aspect of an element.</summary>
public interface IUniData
{
    void Apply(UniElement element);

    void Copy(UniElement element);
}

/// <summary>A snapshot that is one value, read from and written to an element of the kind that has the aspect.</summary>
public abstract class UniData<TElement, TValue>(Func<TElement, TValue> read, Action<TElement, TValue> write) : IUniData
    where TElement : Element where TValue : struct
{
    private TValue _value;

    public void Apply(UniElement element) => write((TElement)element.Target, _value);

    public void Copy(UniElement element) => _value = read((TElement)element.Target);
}

/// <summary>Where an element sits in its room.</summary>
public sealed class UniRectTransformData() : UniData<Element, (Anchor, Insets, Vector2, float, float)>(
    it => (it.Anchor, it.Margin, it.Offset, it.Rotation, it.Scale),
    (it, value) => (it.Anchor, it.Margin, it.Offset, it.Rotation, it.Scale) = value);

/// <summary>How large an element would like to be.</summary>
public sealed class UniLayoutElementData() : UniData<Element, (Vector2, Vector2, float?, float?, float)>(
    it => (it.MinSize, it.MaxSize, it.Width, it.Height, it.Flex),
    (it, value) => (it.MinSize, it.MaxSize, it.Width, it.Height, it.Flex) = value);

/// <summary>How a group lays out its children.</summary>
public sealed class UniLayoutGroupData() : UniData<UniversalLayoutGroup, (UniLayoutGroupType, Insets, Align, float)>(
    it => (it.Type, it.Padding, it.Justify, it.Gap),
    (it, value) => (it.Type, it.Padding, it.Justify, it.Gap) = value);

/// <summary>Whether an element fills its room or fits its content, which here is a matter of its anchor.</summary>
public sealed class UniContentSizeFitterData() : UniData<Element, Anchor>(it => it.Anchor, (it, value) => it.Anchor = value);

/// <summary>Which edge a safe-area spacer stands for.</summary>
public sealed class UniSafeAreaData() : UniData<UniversalSafeArea, SafeAreaPosition>(
    it => it.Position, (it, value) => it.Position = value);
