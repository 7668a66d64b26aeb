using SprinkleKitchen.Desktop.Rendering;

namespace SprinkleKitchen.Game.Tests.Desktop;

public class RowStripsTests
{
    [Theory]
    [InlineData(1920, 1080, 2L << 20, 4)]   // a full-screen background: four frames at 2 MB
    [InlineData(1920, 1080, long.MaxValue, 1)]
    [InlineData(100, 7, 1, 7)]              // a budget smaller than a row still sends a row a frame
    [InlineData(64, 64, 64 * 4 * 10, 7)]    // the last strip is the rows left over
    public void Strips_cover_every_row_once_within_the_budget_and_then_stop(int width, int height, long budget, int frames)
    {
        var strips = new RowStrips(width, height);
        var covered = 0;
        var taken = 0;
        while (!strips.IsComplete)
        {
            var (row, rows) = strips.Next(budget);
            Assert.Equal(covered, row);
            Assert.InRange(rows, 1, height - row);
            Assert.True(rows == 1 || strips.BytesOf(rows) <= budget);
            covered += rows;
            taken++;
        }

        Assert.Equal(height, covered);
        Assert.Equal(frames, taken);
        Assert.Equal(0, strips.Next(budget).Rows);
    }
}
