/*
 * Checks that a picture copied into a buffer one pixel larger on each side repeats its edge pixels
 * there, corners included.
 */
using SprinkleKitchen.Desktop.Rendering;

namespace SprinkleKitchen.Game.Tests.Desktop;

public class TextureAtlasTests
{
    [Fact]
    public void A_picture_is_bordered_with_copies_of_its_edge_pixels()
    {
        // 3x2 pixels, each channel holding its pixel's number.
        byte[] pixels = [.. Enumerable.Range(1, 6).SelectMany(n => Enumerable.Repeat((byte)n, 4))];
        var into = new byte[5 * 4 * 4];

        TextureAtlas.Bordered(pixels, 3, 2, into);

        int[] expected =
        [
            1, 1, 2, 3, 3,
            1, 1, 2, 3, 3,
            4, 4, 5, 6, 6,
            4, 4, 5, 6, 6,
        ];
        // Reads the first channel of each of the 20 output pixels; the next line compares it with
        // the fourth.
        Assert.Equal(expected, Enumerable.Range(0, 20).Select(i => (int)into[4 * i]));
        Assert.True(Enumerable.Range(0, 20).All(i => into[4 * i] == into[4 * i + 3]));
    }
}
