namespace GameCore.UniversalUI;

/// <summary>Whether a group is a row or a column.</summary>
public enum UniLayoutGroupType { Horizontal, Vertical }

/// <summary>A group that is a row at one design resolution and may be a column at another.</summary>
public sealed class UniversalLayoutGroup(float gap, params IEnumerable<Node> children) : Stack(Axis.Horizontal, gap, children)
{
    public UniLayoutGroupType Type
    {
        get => Axis == Axis.Vertical ? UniLayoutGroupType.Vertical : UniLayoutGroupType.Horizontal;
        set => Axis = value == UniLayoutGroupType.Vertical ? Axis.Vertical : Axis.Horizontal;
    }
}
