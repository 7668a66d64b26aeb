/*
 * Checks FrostingPraise.Coverage, the share of a frosting picture's non-transparent pixels that
 * are also painted on the surface. One test compares it with a plain pixel-by-pixel count over
 * random pictures; the other feeds it solid or empty textures, where the answer is 0 or 1.
 */
using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game.Tests.Decoration;

public class FrostingCoverageTests
{
    // Sizes around the vector width, so the pixels left after the last whole vector count too.
    [Theory]
    [InlineData(1, 1)]
    [InlineData(7, 1)]
    [InlineData(37, 23)]
    [InlineData(64, 64)]
    public void Counts_every_opaque_frosting_pixel_and_the_painted_ones_among_them(int width, int height)
    {
        // Seeding from the size gives each case its own pixels and lets a failing case be
        // replayed.
        var random = new Random(width * 1000 + height);
        var frosting = new PaintTexture(width, height);
        var surface = new PaintTexture(width, height);
        int area = 0, covered = 0;
        for (var i = 0; i < width * height; i++)
        {
            // alpha 0, faint (1) or solid; colour bits alone never count
            var frostingAlpha = (uint)random.Next(3) switch { 0 => 0u, 1 => 1u, _ => 255u };
            var paintAlpha = (uint)random.Next(3) switch { 0 => 0u, 1 => 1u, _ => 200u };
            frosting.Pixels[i] = frostingAlpha << 24 | 0x00FFFFFFu;
            surface.Pixels[i] = paintAlpha << 24 | 0x00123456u;
            if (frostingAlpha == 0) continue;
            area++;
            if (paintAlpha != 0) covered++;
        }
        // A picture can come out with no frosting at all, easily so at 1×1; the expected share is
        // then 0, not the NaN of 0 / 0f.
        Assert.Equal(area == 0 ? 0 : covered / (float)area, FrostingPraise.Coverage(surface, frosting));
    }

    [Fact]
    public void No_frosting_area_or_a_different_size_is_no_coverage()
    {
        var painted = Solid(40, 40);
        Assert.Equal(0, FrostingPraise.Coverage(painted, new PaintTexture(40, 40)));
        Assert.Equal(1, FrostingPraise.Coverage(painted, Solid(40, 40)));
        // One extra row is enough: the sizes must match exactly.
        Assert.Equal(0, FrostingPraise.Coverage(painted, Solid(40, 41)));
    }

    private static PaintTexture Solid(int width, int height)
    {
        var texture = new PaintTexture(width, height);
        Array.Fill(texture.Pixels, 0xFF000000u);
        return texture;
    }
}
