/*
 * Checks the source that hands pictures to the game as pixels it may paint on. A picture can be
 * drawn ahead in the background; the first load takes it and the source lets go of it, so a later
 * load goes back to the raster cache's disk folder. Changing the first result must not show in the
 * second.
 */
using SprinkleKitchen.Desktop.Art;
using static SprinkleKitchen.Game.Tests.Pipelines.SvgFixtures;

namespace SprinkleKitchen.Game.Tests.Pipelines;

public sealed class SvgPictureSourceTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "sprinkle-paint-source-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public async Task A_picture_drawn_ahead_is_held_only_until_loaded_and_each_load_gets_its_own_pixels()
    {
        var rasters = new SpriteRasterCache(_ => Bytes(Dot("#E03030")), _folder);
        var source = new SvgPictureSource(rasters);

        source.Prefetch("Test/red", 8, 8);
        // Prefetch returns before the drawing is done, so the test waits for it to finish before
        // loading.
        await WaitUntil(() => rasters.PicturesDrawn == 1);
        var first = source.Load("Test/red", 8, 8);
        first.Bytes[3] = 7; // the game paints into its texture
        var second = source.Load("Test/red", 8, 8);

        // The second load read the picture back from disk: the source had let go of it.
        Assert.Equal((1, 1), (rasters.PicturesDrawn, rasters.DiskHits));
        // Byte 147 is the alpha of pixel (4, 4), the solid centre of the dot.
        Assert.Equal(255, second.Bytes[(4 * 8 + 4) * 4 + 3]);
        // Skips the four bytes of pixel 0, where the test wrote.
        Assert.Equal(first.Bytes.ToArray()[4..], second.Bytes.ToArray()[4..]);
        Assert.NotEqual(first.Bytes[3], second.Bytes[3]);
    }

    private static async Task WaitUntil(Func<bool> condition)
    {
        // Polls for about five seconds at most, then lets the assertion fail instead of hanging.
        for (var i = 0; i < 500 && !condition(); i++) await Task.Delay(10);
        Assert.True(condition());
    }
}
