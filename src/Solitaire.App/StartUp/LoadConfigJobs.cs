namespace Solitaire;

/// <summary>A step that hands documents to the record store. It must run before their records are first read.</summary>
public abstract class ConfigJob : Job
{
    protected static RemoteConfig Documents => Locator<RemoteConfig>.Instance;

    protected static void Load<T>(string key) where T : Data, new() =>
        Locator<IDataSystem>.Instance.SetDefault<T>(Documents.GetData(key));
}

/// <summary>Loads the documents that both games use, and builds the level and rank tables.</summary>
public sealed class LoadConfigsJob(BadgeList badgeList) : ConfigJob
{
    private const string kLevelKey = "levelConfig";

    protected override void Execute()
    {
        Load<AppInfos>("appInfos");
        Load<RateConfig>("rateConfig");
        Load<APIConfig>("apiConfig");
        Locator<IDataSystem>.Instance.SetDefault<LevelConfig>(UsableLevelDocument());
        Load<FreeCellXPConfig>("freecellXPConfig");
        Load<SpiderXPConfig>("spiderXPConfig");
        Records.Get<LevelConfig>().Setup(badgeList);
    }

    private static string? UsableLevelDocument()
    {
        var (document, builtIn) = (Documents.GetData(kLevelKey), Documents.GetDefaultData(kLevelKey));
        if (document == builtIn || LevelConfig.FindFault(document) is not { } fault)
            return document;
        Log.Warning($"[FRC] The built-in {kLevelKey} is used, as the configured one is unusable: {fault}");
        return builtIn;
    }
}

/// <summary>Loads Spider's own documents.</summary>
public sealed class LoadSpiderConfigJob : ConfigJob
{
    protected override void Execute()
    {
        Load<Spider.TutorialConfig>("tutorialConfig");
        Load<SpiderXPConfig>("spiderXPConfig");
    }
}

/// <summary>Loads FreeCell's own document. No bootstrap runs it, because <see cref="LoadConfigsJob"/> covers it.</summary>
public sealed class LoadFreeCellConfigJob : ConfigJob
{
    protected override void Execute() => Load<FreeCellXPConfig>("freecellXPConfig");
}
