/*
 * Packs part of a paint texture into a byte buffer and compares each pixel with premultiplied
 * values worked out independently here.
 */
using SprinkleKitchen.Desktop.Rendering;
using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game.Tests.Desktop;

public class PaintUploadTests
{
    [Fact]
    public void The_region_is_clipped_packed_row_by_row_and_premultiplied_with_rounding()
    {
        var texture = new PaintTexture(4, 3);
        for (var y = 0; y < 3; y++)
            for (var x = 0; x < 4; x++)
                texture[x, y] = PaintTexture.Pack((byte)(x * 80), (byte)(y * 100), 255, (byte)(x * 85));
        var buffer = new byte[4];

        var area = PaintUpload.Pack(texture, new DirtyRect(2, 1, 5, 5), ref buffer);

        Assert.Equal(new DirtyRect(2, 1, 2, 2), area);
        Assert.True(buffer.Length >= 16); // grown to hold the clipped region
        // For the pixel at (2, 1), red is 160 and alpha 170, so 160 * 170 / 255 = 106.67 is stored
        // as 107; truncating would give 106.
        byte Pre(int c, int a) => (byte)Math.Round(c * a / 255.0, MidpointRounding.AwayFromZero);
        var i = 0;
        for (var y = 1; y < 3; y++)
            for (var x = 2; x < 4; x++)
            {
                var a = x * 85;
                Assert.Equal(new byte[] { Pre(x * 80, a), Pre(y * 100, a), Pre(255, a), (byte)a }, buffer[i..(i + 4)]);
                i += 4;
            }
        // x = 5 is past the texture's width of 4, so clipping leaves nothing to pack.
        Assert.True(PaintUpload.Pack(texture, new DirtyRect(5, 0, 3, 3), ref buffer).IsEmpty);
    }
}
