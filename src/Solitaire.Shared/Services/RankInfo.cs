namespace Solitaire;

/// <summary>A rank as it is shown. A generated rank has no level bounds.</summary>
public sealed record RankInfo(int minLevel, int maxLevel, string title, SKColor color, Sprite? badge);

/// <summary>The experience needed to leave each level of a range.</summary>
public sealed record LevelInfo(int minLevel, int maxLevel, int requireXP);

/// <summary>A rank as the level document gives it.</summary>
public sealed class RankConfig
{
    public string? title, badge, color;
}

/// <summary>How ranks are generated: one for every <see cref="stepLevel"/> levels from <see cref="fromLevel"/> on.</summary>
public sealed class RankExtensionConfig
{
    public int fromLevel, stepLevel;
    public string? baseTitle, badge, color;
}

/// <summary>The badge pictures, each known by its name.</summary>
public sealed record BadgeList(IReadOnlyList<Sprite> sprites)
{
    public Sprite? Find(string? name) => sprites.FirstOrDefault(sprite => sprite.Name == name);
}
