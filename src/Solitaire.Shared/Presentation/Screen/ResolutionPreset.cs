namespace GameCore.UniversalUI;

/// <summary>A named size that a layout was made for.</summary>
public sealed record ResolutionInfo(string name, Vector2 designCanvasSize)
{
    public float ratio => designCanvasSize.X / designCanvasSize.Y;
}

/// <summary>The design resolutions of a layout.</summary>
public sealed class ResolutionPreset(params ResolutionInfo[] infos)
{
    public readonly ResolutionInfo[] resolutionInfos = infos;

    /// <summary>The resolution whose shape is nearest the screen's, the first of equals.</summary>
    public ResolutionInfo? BestMatchResolution() => resolutionInfos.MinBy(info => Math.Abs(info.ratio - Camera.Aspect));
}
