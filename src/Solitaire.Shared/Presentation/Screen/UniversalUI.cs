namespace GameCore.UniversalUI;

/// <summary>A scene's canvas. It keeps one layout per design resolution and switches to the one that fits the screen.</summary>
public class UniversalUI : UICanvas
{
    public UniversalUI(params IEnumerable<Node> children) : base(children) =>
        ElementValueSets = [.. Preset.resolutionInfos.Select(info => new UniElementValueSet(info))];

    public ResolutionPreset Preset { get; } = ResolutionPreset.Orientations;

    public IReadOnlyList<UniElementValueSet> ElementValueSets { get; }

    /// <summary>A screen narrower than this, in canvas units, gets the portrait layout whatever its shape.</summary>
    public float NarrowestLandscape { get; init; }

    /// <summary>Has the elements set up for each orientation in turn, and keeps what they then look like.</summary>
    public void Record(Action<Orientation> setUp, params UniElement[] elements)
    {
        foreach (var set in ElementValueSets)
        {
            setUp(set.resolutionInfo.ratio > 1 ? Orientation.Landscape : Orientation.Portrait);
            set.elementValues.AddRange(elements.Select(element => new UniElementValue(element).Copy()));
        }

        if (IsLive)
            OnChanged(DeviceScreen.Orientation);
    }

    public void OnChanged(Orientation orientation)
    {
        var isNarrow = Screen.Width / Screen.Density < NarrowestLandscape;
        if ((isNarrow ? Preset.resolutionInfos.MinBy(info => info.ratio) : Preset.BestMatchResolution()) is not { } resolution)
            return;
        if (ElementValueSets.FirstOrDefault(set => set.resolutionInfo.name == resolution.name) is not { } match)
        {
            Log.Warning($"Could not find element value set with resolution [{resolution.name}]");
            return;
        }

        ReferenceSize = resolution.designCanvasSize;
        match.elementValues.ForEach(value => value.Apply());
    }

    // Fitting comes before the wake-up of derived classes, which may read the canvas's size.
    protected override void OnCreate()
    {
        OnChanged(DeviceScreen.Orientation);
        Solitaire.Subscriptions.BindScreen(this, OnChanged);
    }
}
