using Newtonsoft.Json;

namespace Solitaire.Desktop;

/// <summary>Pays for the slow first use of JSON and of the typeface on another thread, while the window opens.</summary>
internal static class WarmUp
{
    public static void Start() => new Thread(Run) { Name = "Warm-up", IsBackground = true }.Start();

    private static void Run()
    {
        var settings = new JsonSerializerSettings { Formatting = Formatting.Indented };
        JsonConvert.DeserializeObject<Sample>(JsonConvert.SerializeObject(new Sample(), settings), settings);
        _ = System.Text.Json.Nodes.JsonNode.Parse("""{ "key": 1 }""")!["key"]!.GetValue<int>();
        Fonts.Create(FontWeight.Regular, 1).Dispose();
    }

    private sealed class Sample
    {
        public List<int> numbers = [1];
        public Dictionary<string, float> named = new() { ["half"] = 0.5f };
        public FontWeight choice = FontWeight.Bold;
        public DateTime time = DateTime.UnixEpoch;
        public bool flag = true;
    }
}
