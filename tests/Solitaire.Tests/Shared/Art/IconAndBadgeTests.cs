/*
 * Paints the icons, emblems and badges in parallel at 96 by 96 pixels and checks that each leaves
 * solid ink, but none in the outermost rows and columns, where a shape cut off at the edge would
 * show.
 */
namespace Solitaire.Tests.Art;

public sealed class IconAndBadgeTests
{
    private const int kPixels = 96;

    [Fact]
    public void Icons_badges_and_emblems_paint_side_by_side_on_any_thread_and_are_not_cut_off()
    {
        // Reading the fields by reflection takes in new icons and emblems without a change here.
        var sprites = typeof(Icons).GetFields().Concat(typeof(Emblems).GetFields())
            .Select(field => (Sprite)field.GetValue(null)!).Concat(Badges.All);

        Assert.All(sprites.AsParallel().Select(sprite => (sprite.Name, Opaque: OpaquePixels(sprite))), art =>
        {
            Assert.NotEmpty(art.Opaque);
            // The remainder is the column and the quotient the row: 191 is column 95 of row 1, on
            // the right edge.
            Assert.DoesNotContain(art.Opaque, i => i % kPixels is 0 or kPixels - 1 || i / kPixels is 0 or kPixels - 1);
        });
    }

    private static int[] OpaquePixels(Sprite sprite)
    {
        using var image = sprite.Rasterise(new(kPixels, kPixels));
        using var bitmap = SKBitmap.FromImage(image);
        return [.. bitmap.Pixels.Index().Where(pixel => pixel.Item.Alpha > 200).Select(pixel => pixel.Index)];
    }
}
