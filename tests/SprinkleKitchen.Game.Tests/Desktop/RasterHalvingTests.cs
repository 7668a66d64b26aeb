/*
 * Checks how pictures shown small are reduced to save pixels. HalvingsFor turns the share of full
 * size into a number of halvings, and Halve applies them, averaging 2x2 blocks each time. A
 * sprite's ShownAtMost records the share and gives the reduced picture its own texture key.
 */
using System.Numerics;
using SprinkleKitchen.Desktop.Art;
using SprinkleKitchen.Engine;
using Xunit;

namespace SprinkleKitchen.Game.Tests.Desktop;

public sealed class RasterHalvingTests
{
    /// <summary>
    /// Halving goes on while the reduced size still covers the share: at 0.3 one halving leaves
    /// 0.5, but a second would leave 0.25, which is too little.
    /// </summary>
    [Theory]
    [InlineData(1.0f, 0)]
    [InlineData(0.6f, 0)]  // shown above half its size: kept whole
    [InlineData(0.5f, 1)]
    [InlineData(0.3f, 1)]
    [InlineData(0.25f, 2)]
    [InlineData(0.01f, 4)] // never below a sixteenth
    public void A_picture_is_halved_only_while_every_pixel_on_screen_keeps_one(float share, int halvings) =>
        Assert.Equal(halvings, RasterHalving.HalvingsFor(share));

    [Fact]
    public void Each_pixel_of_a_halved_picture_is_the_rounded_average_of_four_and_an_odd_edge_is_dropped()
    {
        // 3x2 pixels: the left 2x2 block averages to one pixel, the third column is dropped.
        byte[] rgba =
        [
            0, 0, 0, 0,      255, 255, 255, 255,  9, 9, 9, 9,
            255, 0, 0, 255,  0, 0, 255, 255,      9, 9, 9, 9,
        ];
        var half = RasterHalving.Halve(new RasterImage(3, 2, rgba), 1);

        Assert.Equal((1, 1), (half.Width, half.Height));
        // Red sums to 510 and 510 / 4 = 127.5 rounds up to 128; green is 63.75, so 64; alpha is
        // 191.25, so 191.
        Assert.Equal([128, 64, 128, 191], half.PremultipliedRgba);
        Assert.Equal((1, 1), (RasterHalving.Halve(half, 3).Width, RasterHalving.Halve(half, 3).Height)); // nothing left to halve
    }

    [Fact]
    public void A_picture_in_a_native_block_halves_into_one_and_stays_its_callers()
    {
        var rgba = Enumerable.Range(0, 8 * 4 * 4).Select(i => (byte)(i * 37)).ToArray();
        using var owned = RasterImage.Owned(8, 4);
        rgba.CopyTo(owned.Pixels);

        using var quarter = RasterHalving.Halve(owned, 2);

        Assert.True(quarter.IsOwned);
        Assert.Equal(RasterHalving.Halve(new RasterImage(8, 4, rgba), 2).PremultipliedRgba, quarter.Pixels.ToArray());
        // The source must come through unchanged, and both blocks need their own disposal, since
        // halving does not take over the caller's.
        Assert.Equal(rgba, owned.Pixels.ToArray());
    }

    [Fact]
    public void A_sprite_shown_small_is_kept_apart_from_the_same_picture_at_full_size()
    {
        var full = new Sprite("Donut/glaze_1", new Vector2(400, 300));
        var small = full.ShownAtMost(0.4f);

        Assert.Same(full, full.ShownAtMost(1.3f));
        Assert.Equal(("Donut/glaze_1", "Donut/glaze_1"), (full.key, full.textureKey));
        Assert.Equal(("Donut/glaze_1", 0.4f, full.size), (small.key, small.detail, small.size));
        // The picture key is shared but the texture keys differ, so a texture stored under one is
        // not found under the other.
        Assert.NotEqual(full.textureKey, small.textureKey);
        Assert.Equal(small.textureKey, full.ShownAtMost(0.4f).textureKey);
    }
}
