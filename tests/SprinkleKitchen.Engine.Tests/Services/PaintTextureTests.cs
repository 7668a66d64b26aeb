/*
 * Checks the pixel store that painting works on: its byte and packed views, its size and position
 * checks, and the dirty rectangle that tracks changes. Dirty only reports the rectangle, while
 * TakeDirty also resets it, so each assertion after a take sees only later writes.
 */
using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Engine.Tests.Services;

public sealed class PaintTextureTests
{
    [Fact]
    public void Bytes_and_packed_pixels_are_two_views_of_the_same_rgba_data()
    {
        var texture = PaintTexture.FromRgba32(2, 1, [10, 20, 30, 40, 1, 2, 3, 255]);

        Assert.Equal(PaintTexture.Pack(10, 20, 30, 40), texture[0, 0]);
        Assert.Equal(new Color(1 / 255f, 2 / 255f, 3 / 255f, 1f), PaintTexture.Unpack(texture[1, 0]));
        // 0.5 of 255 is 127.5, which is stored as 128.
        texture[1, 0] = PaintTexture.Pack(new Color(1f, 0.5f, 0f, 0f));
        Assert.Equal([10, 20, 30, 40, 255, 128, 0, 0], texture.Bytes.ToArray());
        Assert.Equal(new DirtyRect(1, 0, 1, 1), texture.Dirty);
    }

    [Fact]
    public void Only_writes_that_change_a_pixel_make_it_dirty()
    {
        var texture = new PaintTexture(10, 10);
        texture[3, 4] = 0; // already 0
        Assert.True(texture.Dirty.IsEmpty);

        texture[3, 4] = 7;
        texture[6, 1] = 7;
        // The far edges are exclusive: columns 3 to 6 and rows 1 to 4 give the bounds 3, 1, 7, 5.
        Assert.Equal(DirtyRect.FromBounds(3, 1, 7, 5), texture.TakeDirty());

        texture.MarkDirty(new DirtyRect(-5, 8, 100, 100)); // clipped to the texture
        Assert.Equal(new DirtyRect(0, 8, 10, 2), texture.TakeDirty());

        // Two pixels still hold 7, so this fill changes something and marks the whole texture. The
        // second fill changes nothing.
        texture.Fill(0);
        Assert.Equal(new DirtyRect(0, 0, 10, 10), texture.TakeDirty());
        texture.Fill(0);
        Assert.True(texture.TakeDirty().IsEmpty);
    }

    [Fact]
    public void Sizes_and_pixel_positions_are_checked()
    {
        // Four pixels of four bytes need 16 bytes.
        Assert.Throws<ArgumentException>(() => PaintTexture.FromRgba32(2, 2, new byte[15]));
        Assert.Throws<ArgumentException>(() => new PaintTexture(3, 3, new uint[8]));
        Assert.Throws<ArgumentOutOfRangeException>(() => new PaintTexture(0, 3));
        var texture = new PaintTexture(4, 3);
        Assert.Throws<ArgumentOutOfRangeException>(() => texture[4, 0]);
        Assert.Throws<ArgumentOutOfRangeException>(() => texture[0, -1]);
    }
}
