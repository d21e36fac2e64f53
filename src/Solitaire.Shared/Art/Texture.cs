namespace Solitaire;

/// <summary>Pictures of light and shade to lay over a colour, and the noise they are made of. The noise never changes.</summary>
internal static class Texture
{
    /// <summary>A picture that is black where the shade is -1, clear where it is 0 and white where it is 1.</summary>
    public static SKImage Create(int width, int height, Func<int, int, float> shade)
    {
        var pixels = new byte[width * height * 4];
        for (int y = 0, at = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++, at += 4)
            {
                var value = shade(x, y);
                pixels[at + 3] = (byte)(Math.Abs(value) * byte.MaxValue);
                pixels[at] = pixels[at + 1] = pixels[at + 2] = value > 0 ? pixels[at + 3] : default;
            }
        }

        return SKImage.FromPixelCopy(new SKImageInfo(width, height), pixels);
    }

    /// <summary>A value from -1 to 1 that owes nothing to its neighbours.</summary>
    public static float Speck(int x, int y)
    {
        var hash = (uint)x * 0x9E3779B1 + (uint)y * 0x85EBCA77 + 0x27D4EB2F;
        hash = (hash ^ hash >> 15) * 0x2C1B3C6D;
        hash = (hash ^ hash >> 13) * 0x297A2D39;
        return (int)(hash ^ hash >> 16) / (float)int.MaxValue;
    }

    /// <summary>A value from -1 to 1 that changes smoothly, about once in a unit.</summary>
    public static float Cloud(float x, float y)
    {
        var (column, row) = ((int)MathF.Floor(x), (int)MathF.Floor(y));
        var (across, down) = (Smooth(x - column), Smooth(y - row));
        return float.Lerp(
            float.Lerp(Speck(column, row), Speck(column + 1, row), across),
            float.Lerp(Speck(column, row + 1), Speck(column + 1, row + 1), across), down);
    }

    private static float Smooth(float t) => t * t * (3 - 2 * t);
}
