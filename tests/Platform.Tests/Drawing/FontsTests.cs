namespace Platform.Tests;

public sealed class FontsTests
{
    [Fact]
    public void Each_weight_is_its_own_inter_typeface_and_the_package_is_never_loaded_as_an_assembly()
    {
        int[] weights = [.. Enum.GetValues<FontWeight>().Select(weight =>
        {
            using var font = Fonts.Create(weight, 20);
            Assert.Equal("Inter", font.Typeface.FamilyName);
            Assert.InRange(font.MeasureText("Quenrake"), 40, 200);
            return font.Typeface.FontWeight;
        })];

        Assert.Equal([400, 500, 600, 700], weights);
        Assert.DoesNotContain(AppDomain.CurrentDomain.GetAssemblies(), assembly => assembly.Location.EndsWith("Inter.fonts", StringComparison.Ordinal));
    }
}
