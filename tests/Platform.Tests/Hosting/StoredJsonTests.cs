namespace Platform.Tests;

public sealed class StoredJsonTests : IDisposable
{
    private readonly string _file = Path.Combine(TestHost.NewFolder(), "stored.json");

    public void Dispose() => Directory.Delete(Path.GetDirectoryName(_file)!, recursive: true);

    [Theory]
    [InlineData("""{"a":"\ud83c\udca1"}""")]
    [InlineData("""{"\uD83C\uDCA1":"\\ud800","b":"\\\ud83c\udca1\\"}""")]
    [InlineData("""{"a":"\u00e9\n\"\\"}""")]
    [InlineData("\uFEFF{\"a\":\"é ♠ 🂡\"}")]
    [InlineData("""{"broken":"\u12""")]
    public void Text_whose_every_string_can_be_written_back_is_read_as_it_stands(string text)
    {
        File.WriteAllText(_file, text);
        Assert.Equal(text.TrimStart('\uFEFF'), StoredJson.Read(_file, 100));
    }

    [Theory]
    [InlineData("""{"a":"\ud800"}""")]
    [InlineData("""{"a":"\udfff\ud800"}""")]
    [InlineData("""{"a":"\ud800 \udc00"}""")]
    [InlineData("""{"a":"\ud800\n"}""")]
    [InlineData("""{"a":"\\\ud800"}""")]
    [InlineData("""\ud800""")]
    public void An_escaped_half_of_a_pair_without_its_other_half_is_refused(string text)
    {
        File.WriteAllText(_file, text);
        var refusal = Assert.Throws<UnusableFileException>(() => StoredJson.Read(_file, 100));
        Assert.Contains("half of a UTF-16 pair", refusal.Message);
    }

    [Theory]
    [InlineData(new byte[] { 0x7B, 0xFF, 0x7D })]
    [InlineData(new byte[] { 0x22, 0xED, 0xA0, 0x80, 0x22 })]
    [InlineData(new byte[] { 0x22, 0xC3 })]
    public void Bytes_that_are_no_UTF_8_are_refused(byte[] bytes)
    {
        File.WriteAllBytes(_file, bytes);
        Assert.Contains("not UTF-8", Assert.Throws<UnusableFileException>(() => StoredJson.Read(_file, 100)).Message);
    }
}
