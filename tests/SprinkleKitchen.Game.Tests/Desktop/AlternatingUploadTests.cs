/*
 * Plays AlternatingUpload against two plain arrays standing for the two textures, painting strokes
 * on a surface and copying just the region Next names. After each frame the copy to be drawn must
 * equal the whole surface.
 */
using SprinkleKitchen.Desktop.Rendering;
using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game.Tests.Desktop;

public class AlternatingUploadTests
{
    [Fact]
    public void The_copy_drawn_always_shows_every_stroke_and_is_never_the_one_the_last_frame_drew()
    {
        const int size = 10;
        var surface = new int[size, size];
        var copies = new[] { new int[size, size], new int[size, size] }; // copy 0 was uploaded whole at the start
        var turns = new AlternatingUpload(new DirtyRect(0, 0, size, size));
        var strokes = new[] { new DirtyRect(1, 1, 2, 2), DirtyRect.Empty, new DirtyRect(5, 5, 3, 2), new DirtyRect(0, 8, 10, 2), new DirtyRect(2, 2, 1, 1) };

        var lastDrawn = 0;
        for (var frame = 0; frame < strokes.Length; frame++)
        {
            var stroke = strokes[frame];
            for (var y = stroke.Y; y < stroke.Bottom; y++)
                for (var x = stroke.X; x < stroke.Right; x++) surface[x, y] = frame + 1;

            // The pattern matches only a non-null answer; on null nothing is copied and Current
            // must already be up to date.
            if (turns.Next(stroke) is var (target, region))
            {
                Assert.NotEqual(lastDrawn, target);
                for (var y = region.Y; y < region.Bottom; y++)
                    for (var x = region.X; x < region.Right; x++) copies[target][x, y] = surface[x, y];
            }
            lastDrawn = turns.Current;
            Assert.Equal(surface, copies[turns.Current]);
        }
        // Null is due although the other copy still lacks the last stroke: catching up waits for
        // the next real one.
        Assert.Null(turns.Next(DirtyRect.Empty));
    }
}
