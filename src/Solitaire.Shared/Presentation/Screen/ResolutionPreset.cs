namespace GameCore.UniversalUI;

/// <summary>A named size that a layout was made for.</summary>
public sealed record ResolutionInfo(string name, Vector2 designCanvasSize)
{
    public float ratio => designCanvasSize.X / designCanvasSize.Y;
}

/// <summary>The design resolutions of a layout.</summary>
public sealed class ResolutionPreset(params ResolutionInfo[] infos)
{
    public const string kPortrait = "Portrait";
    public const string kLandscape = "Landscape";

    /// <summary>The two ratios lie equally far from 1, so the best match changes just where the orientation does.</summary>
    public static readonly ResolutionPreset Orientations = new(new(kPortrait, new(360, 900)), new(kLandscape, new(1280, 800)));

    public readonly ResolutionInfo[] resolutionInfos = infos;

    /// <summary>The resolution whose shape is nearest the screen's, the first of equals.</summary>
    public ResolutionInfo? BestMatchResolution() => resolutionInfos.MinBy(info => Math.Abs(info.ratio - Camera.Aspect));
}
