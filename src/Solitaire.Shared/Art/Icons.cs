/*
 * Builds the line icons as sprites, held in static fields and made from SVG path strings. Each one
 * goes through Icon, which wraps its strings in a drawing callback and parses them only in there.
 * The callback strokes the lines in one weight and, where a second path is given, sets a round dot
 * on each point of it. Coordinates lie in a square 24 units wide with y pointing down. Nothing is
 * filled, so a closed path shows as an outline and hides nothing under it.
 */
namespace Solitaire;

/// <summary>White line icons of one weight, to be tinted where they are shown.</summary>
public static class Icons
{
    /// <summary>
    /// A line reaches 0.9 to either side of its path, so paths need that much margin within the 24
    /// units: the ring spans 2.8 to 21.2 and is painted from 1.9 to 22.1. Dots are wider than
    /// lines, so one set on a line still stands out.
    /// </summary>
    private const float kSize = 24, kWeight = 1.8f, kDotSize = 2.5f;
    /// <summary>
    /// A circle of radius 9.2 about (12, 12), in two half arcs because an SVG arc that ends where
    /// it starts draws nothing. What is joined on behind it must begin with its own M.
    /// </summary>
    private const string kRing = "M12 2.8a9.2 9.2 0 0 0 0 18.4a9.2 9.2 0 0 0 0-18.4z";

    public static readonly Sprite Menu = Icon("menu", "M4 6.2h16M4 12h16M4 17.8h16");

    /// <summary>
    /// The card behind is given only by the edge that shows, since the front card's outline would
    /// not cover the rest.
    /// </summary>
    public static readonly Sprite NewGame = Icon("new_game",
        "M10.4 3h7.8q2.3 0 2.3 2.3v13.4q0 2.3-2.3 2.3h-7.8q-2.3 0-2.3-2.3V5.3q0-2.3 2.3-2.3z" +
        "M14.3 9.2v5.6M11.5 12h5.6M4.7 6.3Q2.6 6.9 3 9l1.8 9.4");

    public static readonly Sprite Restart = Icon("restart", "M19.9 13.9A8.1 8.1 0 1 1 18.9 8.2M19.6 3.4v5.2h-5.2");

    public static readonly Sprite Hint = Icon("hint",
        "M9 17.2c0-3.2-3.4-3.9-3.4-8a6.4 6.4 0 0 1 12.8 0c0 4.1-3.4 4.8-3.4 8zM10 20.9h4M9.2 9.1q.2-2.4 2.6-2.7");

    public static readonly Sprite Undo = Icon("undo", "M8.4 4.2L3.9 8.7l4.5 4.5M4.2 8.7h10.4a5.55 5.55 0 0 1 0 11.1H8.8");

    /// <summary>
    /// The shaft climbs at 45 degrees along x + y = 24. Both teeth must start on that line, as 18.3
    /// + 5.7 and 15.1 + 8.9 do.
    /// </summary>
    public static readonly Sprite Solution = Icon("solution",
        "M7.9 11.3a4.8 4.8 0 0 0 0 9.6a4.8 4.8 0 0 0 0-9.6zM11.4 12.6l9-9M18.3 5.7l2.7 2.7M15.1 8.9l2.1 2.1");

    public static readonly Sprite Theme = Icon("theme",
        "M21 11.4C21 6.7 17 3 12 3a9 9 0 0 0 0 18c1.7 0 2.1-1.3 1.5-2.5c-.9-1.7.1-3.1 1.9-3.1h1.8q3.8 0 3.8-4z",
        dots: "M7.3 13.3L8.3 8.7L12.5 7L16.5 9.7");

    /// <summary>
    /// The six teeth are a chain of relative steps that runs on across the joined strings, so
    /// changing one step shifts all that follow, up to the absolute L9.8 5.5.
    /// </summary>
    public static readonly Sprite Settings = Icon("settings",
        "M10.4 2.7h3.2l.6 2.8l2.3 1.35l2.75-.9l1.6 2.8l-2.15 1.9v2.7l2.15 1.9l-1.6 2.8l-2.75-.9l-2.3 1.35" +
        "l-.6 2.8h-3.2l-.6-2.8l-2.3-1.35l-2.75.9l-1.6-2.8l2.15-1.9v-2.7l-2.15-1.9l1.6-2.8l2.75.9L9.8 5.5z" +
        "M12 9.2a2.8 2.8 0 0 0 0 5.6a2.8 2.8 0 0 0 0-5.6z");

    public static readonly Sprite Close = Icon("close", "M5.8 5.8l12.4 12.4M18.2 5.8L5.8 18.2");
    public static readonly Sprite Check = Icon("check", "M4.6 12.8l4.8 4.8l10-10.8");
    /// <summary>
    /// Left and right mirror each other in x = 12 (14.8 becomes 9.2); down is right with x and y
    /// swapped.
    /// </summary>
    public static readonly Sprite ChevronLeft = Icon("chevron_left", "M14.8 5.4L8.2 12l6.6 6.6");
    public static readonly Sprite ChevronRight = Icon("chevron_right", "M9.2 5.4l6.6 6.6l-6.6 6.6");
    public static readonly Sprite ChevronDown = Icon("chevron_down", "M5.4 9.2l6.6 6.6l6.6-6.6");

    public static readonly Sprite Play = Icon("play", "M7 5.8q0-2 1.7-1l10.2 6.2q1.6 1 0 2L8.7 19.2q-1.7 1-1.7-1z");
    public static readonly Sprite Pause = Icon("pause", "M6.2 4.8h3.4v14.4H6.2zM14.4 4.8h3.4v14.4h-3.4z");
    public static readonly Sprite Next = Icon("next", "M5.4 5.4l9.4 6.6l-9.4 6.6zM18.8 5.4v13.2");
    public static readonly Sprite Previous = Icon("previous", "M18.6 5.4L9.2 12l9.4 6.6zM5.2 5.4v13.2");

    /// <summary>
    /// The dot lies on the needle's foot and makes its hub.
    /// </summary>
    public static readonly Sprite Speed = Icon("speed",
        "M4.6 19a9.2 9.2 0 1 1 14.8 0zM12 14.4l3.8-4.4", dots: "M12 14.4");

    public static readonly Sprite Home = Icon("home",
        "M2.9 11.4L12 3.4l9.1 8M5.3 9.6v9.2q0 1.7 1.7 1.7h10q1.7 0 1.7-1.7V9.6M9.8 20.4v-4a2.2 2.2 0 0 1 4.4 0v4");

    public static readonly Sprite Share = Icon("share",
        "M12 14.6V3.2M8.3 6.7L12 3l3.7 3.7" +
        "M7.8 10.4h-.8q-2.2 0-2.2 2.2v6q0 2.2 2.2 2.2h10q2.2 0 2.2-2.2v-6q0-2.2-2.2-2.2h-.8");

    public static readonly Sprite Star = Icon("star",
        "M12 3.1l2.85 5.7l6.3.95l-4.55 4.45l1.05 6.3L12 17.55L6.35 20.5l1.05-6.3l-4.55-4.45l6.3-.95z");

    public static readonly Sprite Trophy = Icon("trophy",
        "M7 3.6h10v5.6a5 5.3 0 0 1-10 0zM7 5.8H3.4q0 5.2 4.1 5.7M17 5.8h3.6q0 5.2-4.1 5.7" +
        "M12 14.6v2.8M7.8 20.6q.2-3.1 4.2-3.1t4.2 3.1z");

    /// <summary>
    /// The outer bars lack an inner side: the middle bar's walls at 9.2 and 14.8 close them, and
    /// the last stroke back to 3.6 is the floor of all three.
    /// </summary>
    public static readonly Sprite Chart = Icon("chart", "M3.6 20.2V12.8h5.6M9.2 20.2V3.8h5.6v16.4M14.8 8.8h5.6v11.4H3.6");
    public static readonly Sprite Info = Icon("info", kRing + "M12 11.4v5.2", dots: "M12 7.8");

    public static readonly Sprite Help = Icon("help",
        kRing + "M9.3 9.5c.2-3.2 5.4-3.2 5.4.1c0 1.9-2.7 1.9-2.7 3.8", dots: "M12 16.7");

    public static readonly Sprite Mail = Icon("mail",
        "M5.1 5h13.8q2.2 0 2.2 2.2v9.6q0 2.2-2.2 2.2H5.1q-2.2 0-2.2-2.2V7.2Q2.9 5 5.1 5zM3.6 6.3l8.4 6.9l8.4-6.9");

    public static readonly Sprite Bug = Icon("bug",
        "M8.2 9h7.6q1.4 1.8 1.4 5a5.2 6.7 0 0 1-10.4 0q0-3.2 1.4-5zM8.8 8.8a3.2 3.6 0 0 1 6.4 0M12 13v7.4" +
        "M10.2 5.6L8.6 3.2M13.8 5.6l1.6-2.4M7.2 11L4 8.8M16.8 11L20 8.8M6.7 14.4H3.2M17.3 14.4h3.5" +
        "M7.6 17.8L4.6 20M16.4 17.8l3 2.2");

    public static readonly Sprite Shield = Icon("shield",
        "M12 2.9q3.6 2.5 7.6 2.7v5.6q0 7-7.6 10q-7.6-3-7.6-10V5.6q4-.2 7.6-2.7zM8.8 12l2.3 2.3l4.2-4.6");

    public static readonly Sprite Volume = Icon("volume",
        "M3 9.2h3.6l4.8-4.2v14l-4.8-4.2H3zM15.2 9.2q2.2 2.8 0 5.6M18.4 6.2q5 5.8 0 11.6");

    public static readonly Sprite Video = Icon("video",
        "M5.9 4.8h12.2q3 0 3 3v8.4q0 3-3 3H5.9q-3 0-3-3V7.8q0-3 3-3zM10.2 9.1l4.8 2.9l-4.8 2.9z");

    public static readonly Sprite Random = Icon("random",
        "M7.4 3.6h9.2q3.8 0 3.8 3.8v9.2q0 3.8-3.8 3.8H7.4q-3.8 0-3.8-3.8V7.4q0-3.8 3.8-3.8z",
        dots: "M8.3 8.3H15.7L12 12L8.3 15.7H15.7");

    /// <summary>
    /// The second link is the first turned half round about (12, 12): (10.8, 6.9) becomes (13.2,
    /// 17.1). Move both together.
    /// </summary>
    public static readonly Sprite Custom = Icon("custom",
        "M10.8 6.9l2.3-2.3a4.45 4.45 0 0 1 6.3 6.3l-2.3 2.3" +
        "M13.2 17.1l-2.3 2.3a4.45 4.45 0 0 1-6.3-6.3l2.3-2.3M9.1 14.9l5.8-5.8");

    public static readonly Sprite Terminal = Icon("terminal",
        "M5.1 4.4h13.8q2.2 0 2.2 2.2v10.8q0 2.2-2.2 2.2H5.1q-2.2 0-2.2-2.2V6.6q0-2.2 2.2-2.2zM7 9.2l3 2.8l-3 2.8M13 15h4");

    public static readonly Sprite Folder = Icon("folder",
        "M3 6.6q0-2 2-2h4l2.4 2.8H19q2 0 2 2v8q0 2-2 2H5q-2 0-2-2zM3 11h18");

    public static readonly Sprite Trash = Icon("trash",
        "M4 6.8h16M9 6.6l.7-3.2h4.6l.7 3.2M5.9 7l.9 11.8q.15 1.9 2 1.9h6.4q1.85 0 2-1.9l.9-11.8" +
        "M10.1 10.8l.2 6M13.9 10.8l-.2 6");

    /// <summary>
    /// The bar's round end reaches 13.2 + 0.9 = 14.1 and the dot starts at 16.5 - 1.25 = 15.25,
    /// which keeps them apart.
    /// </summary>
    public static readonly Sprite Warning = Icon("warning",
        "M10.5 4.4q1.5-2.4 3 0l7.4 13q1.4 2.6-1.5 2.6H4.6q-2.9 0-1.5-2.6zM12 9v4.2", dots: "M12 16.5");

    /// <summary>An icon from the path of its lines, with a dot at every corner of the path of its dots.</summary>
    private static Sprite Icon(string name, string lines, string? dots = null) => new(name, new(kSize), canvas =>
    {
        using var paint = new SKPaint { IsAntialias = true, IsStroke = true, Color = SKColors.White, StrokeWidth = kWeight };
        (paint.StrokeCap, paint.StrokeJoin) = (SKStrokeCap.Round, SKStrokeJoin.Round);
        using var path = SvgPath.Parse(lines);
        canvas.DrawPath(path, paint);
        if (dots is null)
            return;

        // Only the points of this path count, not its lines. Keep it to straight commands, as a
        // curve would add dots at its control points.
        using var corners = SvgPath.Parse(dots);
        paint.StrokeWidth = kDotSize;
        // The round cap set above is what makes each point a disc; its diameter is the stroke
        // width.
        canvas.DrawPoints(SKPointMode.Points, corners.Points, paint);
    });
}
