/*
 * Checks that NumberArrayCut shortens overlong arrays of numbers in JSON text and leaves other
 * text as it is.
 */
namespace Solitaire.Tests.Engine;

public sealed class NumberArrayCutTests
{
    private static readonly string _long = string.Join(',', Enumerable.Range(0, 1000));
    /// <summary>
    /// One number more than the constant survives a cut: those from 0 to kLongestKept.
    /// </summary>
    private static readonly string _kept = string.Join(',', Enumerable.Range(0, NumberArrayCut.kLongestKept + 1));

    /// <summary>
    /// Brackets inside a string, arrays that hold anything but numbers, and arrays that are never
    /// closed stay whole. A space before the closing bracket goes with the cut.
    /// </summary>
    [Theory]
    [InlineData("""{"a":[1,2,3],"b":[],"c":[[4],[5,6]]}""", """{"a":[1,2,3],"b":[],"c":[[4],[5,6]]}""")]
    [InlineData("""{"a":[LONG],"b":[ LONG ]}""", """{"a":[KEPT],"b":[ KEPT]}""")]
    [InlineData("""{"a":[[LONG],{"b":[LONG]}]}""", """{"a":[[KEPT],{"b":[KEPT]}]}""")]
    [InlineData("""{"a\"[":"[LONG]","b":[LONG,"c"]}""", """{"a\"[":"[LONG]","b":[LONG,"c"]}""")]
    [InlineData("""{"a":[LONG/* c */]}""", """{"a":[LONG/* c */]}""")]
    [InlineData("""{"a":"[LONG""", """{"a":"[LONG""")]
    [InlineData("""{"a":[LONG""", """{"a":[LONG""")]
    public void Only_arrays_of_numbers_far_longer_than_any_game_s_are_cut(string text, string cut) =>
        Assert.Equal(Expand(cut), NumberArrayCut.Apply(Expand(text)));

    private static string Expand(string text) => text.Replace("LONG", _long).Replace("KEPT", _kept);
}
