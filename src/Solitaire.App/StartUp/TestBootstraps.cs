namespace Solitaire;

/// <summary>Holds what a start-up needs and runs none of it, for a scene that tries the steps out itself.</summary>
public abstract class TestBootstrap : Node
{
    public readonly ThemeManager themeManager = BuiltInThemes.Create();
    public readonly SharedUIConfig sharedUIConfig = new();
    public readonly AudioList audioList = BuiltInSounds.Create();
    public readonly BadgeList badgeList = new(Badges.All);
    public readonly InitRemoteConfigJob initRemoteConfigJob = new(BuiltInDocuments.Configs);
    public bool useAnalytics;
}

/// <summary>The bootstrap of a Spider test scene.</summary>
public sealed class SpiderTestBootstrap : TestBootstrap
{
    public readonly Spider.InitTutorialMatchJob initTutorialMatchJob = new(BuiltInDocuments.TutorialDeals);
    public readonly Spider.InitSpiderKingJob initSpiderKingJob = new(BuiltInDocuments.PlayerNames);
    public bool useAudio;
}

/// <summary>The bootstrap of a FreeCell test scene.</summary>
public sealed class FreeCellTestBootstrap : TestBootstrap;
