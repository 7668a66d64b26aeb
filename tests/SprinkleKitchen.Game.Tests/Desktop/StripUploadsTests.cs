/*
 * Checks that pictures are uploaded to textures in bands of whole rows, within a byte budget per
 * Run. The three delegates given to the uploader stand for creating a texture, writing rows and
 * disposing it, so no graphics device is needed. Add queues a picture, Run moves rows, and the
 * job's callback records the finished texture in _handedOver. Together the write delegate and that
 * callback prove that a handed-over texture had every row written exactly once.
 */
using SprinkleKitchen.Desktop.Art;
using SprinkleKitchen.Desktop.Rendering;

namespace SprinkleKitchen.Game.Tests.Desktop;

public class StripUploadsTests
{
    // A texture that remembers which rows were written into it.
    private sealed class FakeTexture(RasterImage image)
    {
        public readonly bool[] Rows = new bool[image.Height];
        public bool Disposed;
    }

    private readonly List<(string Tag, FakeTexture Texture)> _handedOver = new();
    private readonly List<FakeTexture> _made = new();
    private readonly StripUploads<string, FakeTexture> _uploads;

    /// <summary>
    /// The uploader is built here because a field initializer cannot refer to _made, another
    /// instance field.
    /// </summary>
    public StripUploadsTests() => _uploads = new StripUploads<string, FakeTexture>(
        image =>
        {
            var texture = new FakeTexture(image);
            _made.Add(texture);
            return texture;
        },
        (texture, _, first, rows) =>
        {
            for (var y = first; y < first + rows; y++)
            {
                Assert.False(texture.Rows[y], $"row {y} written twice");
                texture.Rows[y] = true;
            }
        },
        texture => texture.Disposed = true);

    // 100 pixels wide: 400 bytes a row.
    private static RasterImage Picture(int rows) => new(100, rows, new byte[100 * rows * 4]);

    private StripUploads<string, FakeTexture>.Job Add(string tag, int rows, bool ahead = false) =>
        _uploads.Add(tag, Picture(rows), ahead, (job, texture) =>
        {
            // Handing over before the last band would leave a false entry here and fail the test.
            Assert.All(texture.Rows, Assert.True);
            _handedOver.Add((job.Tag, texture));
        });

    [Fact]
    public void A_big_picture_goes_up_in_bands_under_the_budget_and_is_handed_over_only_when_whole()
    {
        Add("loading_bg", rows: 25);

        // A row is 400 bytes, so 4000 buys ten rows; 25 rows take runs of 10, 10 and 5.
        Assert.Equal(4000, _uploads.Run(budgetBytes: 4000, aheadBudgetBytes: 0));
        Assert.Empty(_handedOver);
        Assert.Equal(4000, _uploads.Run(4000, 0));
        Assert.Empty(_handedOver);
        Assert.Equal(2000, _uploads.Run(4000, 0)); // the last five rows
        Assert.Equal(["loading_bg"], _handedOver.Select(h => h.Tag));
        Assert.Equal(0, _uploads.Count);
        Assert.Equal(0, _uploads.Run(4000, 0));
    }

    [Fact]
    public void Pictures_wanted_now_go_up_first_and_those_read_ahead_under_their_own_budget()
    {
        var balloon = Add("balloon", rows: 10, ahead: true);
        var tick = Add("tick", rows: 10, ahead: true);
        Add("shelf", rows: 10);

        // The opening frame: only what is on screen, whole, whatever its size.
        _uploads.Run(long.MaxValue, aheadBudgetBytes: 0);
        Assert.Equal(["shelf"], _handedOver.Select(h => h.Tag));
        // An ahead budget of zero moves nothing, even though the wanted budget is unlimited.
        Assert.Equal(0, balloon.RowsDone);

        tick.Ahead = false; // drawn now: it overtakes the balloon read before it
        // Tick's ten rows use up the 4000 wanted bytes, and the separate 800 ahead bytes move two
        // rows of the balloon.
        Assert.Equal(4000 + 800, _uploads.Run(4000, 800));
        Assert.Equal(["shelf", "tick"], _handedOver.Select(h => h.Tag));
        Assert.Equal(2, balloon.RowsDone);
        Assert.False(_uploads.AnyWanted);

        _uploads.Run(4000, 4000);
        Assert.Equal(["shelf", "tick", "balloon"], _handedOver.Select(h => h.Tag));
    }

    [Fact]
    public void A_budget_smaller_than_a_row_still_moves_a_row_a_frame()
    {
        Add("strip", rows: 2);

        // Progress is at least one row, so a tiny budget is overspent (400 bytes against 1)
        // instead of stalling the queue.
        Assert.Equal(400, _uploads.Run(1, 0));
        Assert.Equal(400, _uploads.Run(1, 0));
        Assert.Single(_handedOver);
    }

    [Fact]
    public void A_picture_dropped_half_way_lets_go_of_its_texture_and_is_never_handed_over()
    {
        var job = Add("old", rows: 20);
        Add("next", rows: 5);
        // Ten of the twenty rows are written, so the job owns a half-filled texture when it is
        // dropped.
        _uploads.Run(4000, 0);

        _uploads.Drop(job);
        _uploads.Run(long.MaxValue, 0);

        Assert.Equal(["next"], _handedOver.Select(h => h.Tag));
        Assert.True(_made[0].Disposed);
        Assert.False(_handedOver[0].Texture.Disposed);

        Add("after", rows: 20);
        _uploads.Run(4000, 0);
        _uploads.Clear();
        // Clear must dispose unfinished textures too, since no callback has taken ownership of
        // them.
        Assert.True(_made[^1].Disposed);
        Assert.Equal(0, _uploads.Count);
    }
}
