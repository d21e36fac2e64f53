namespace Solitaire;

/// <summary>A step that hands documents to the record store. It must run before their records are first read.</summary>
public abstract class ConfigJob : Job
{
    private const int kLongestFault = 200;

    protected static RemoteConfig Documents => Locator<RemoteConfig>.Instance;

    /// <summary>A configured document that cannot be played with gives way, whole, to the built-in one.</summary>
    protected static void Load<T>(string key) where T : ConfigData, new()
    {
        var (document, builtIn) = (Documents.GetData(key), Documents.GetDefaultData(key));
        if (document != builtIn && ConfigData.FindFault<T>(document) is { } fault)
        {
            Log.Warning($"[FRC] The built-in {key} is used, as the configured one is unusable: {fault[..Math.Min(fault.Length, kLongestFault)]}");
            document = builtIn;
        }

        Locator<IDataSystem>.Instance.SetDefault<T>(document);
    }
}

/// <summary>Loads the documents that both games use, and builds the level and rank tables.</summary>
public sealed class LoadConfigsJob(BadgeList badgeList) : ConfigJob
{
    protected override void Execute()
    {
        Load<AppInfos>("appInfos");
        Load<RateConfig>("rateConfig");
        Load<APIConfig>("apiConfig");
        Load<LevelConfig>("levelConfig");
        Load<FreeCellXPConfig>("freecellXPConfig");
        Load<SpiderXPConfig>("spiderXPConfig");
        Records.Get<LevelConfig>().Setup(badgeList);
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
