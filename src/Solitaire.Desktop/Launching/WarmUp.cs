using Newtonsoft.Json;

namespace Solitaire.Desktop;

/// <summary>
/// Pays on another thread, while the window opens, for what is slow the first time: JSON, the typefaces, and the
/// contracts of the stored classes, which are found by reflection and read through code generated for each field.
/// </summary>
internal static class WarmUp
{
    public static void Start() => new Thread(Run) { Name = "Warm-up", IsBackground = true }.Start();

    private static void Run()
    {
        _ = System.Text.Json.Nodes.JsonNode.Parse("""{ "key": 1 }""")!["key"]!.GetValue<int>();
        foreach (var weight in Enum.GetValues<FontWeight>())
            Fonts.Create(weight, 1).Dispose();

        // Each class in the order in which a start reads them: the records, then the game to resume.
        var records = new JsonDataSerializer();
        foreach (var type in TypeCollector.GetClassesOfBase(typeof(Data)))
            RoundTrip(type, instance => records.Deserialize(records.Serialize((Data)instance)));
        var games = CommonUtils.serializerSettings;
        foreach (var type in TypeCollector.GetClassesOfBase(typeof(CardGameData)))
            RoundTrip(type, instance => JsonConvert.DeserializeObject(JsonConvert.SerializeObject(instance, games), type, games));
        foreach (var type in TypeCollector.GetClassesOfBase(typeof(Command)).Where(type => !type.IsAbstract))
            games.ContractResolver!.ResolveContract(type);
    }

    // A class that cannot be made out of its setting is left for its first use: a warm-up must never end the program.
    private static void RoundTrip(Type type, Action<object> roundTrip)
    {
        try
        {
            if (!type.IsAbstract && type.GetConstructor(Type.EmptyTypes) is { } constructor)
                roundTrip(constructor.Invoke(null));
        }
        catch (Exception)
        {
        }
    }
}
