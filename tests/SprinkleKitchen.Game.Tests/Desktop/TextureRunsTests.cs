/*
 * Checks the regrouping of sprites into runs of one texture, which saves texture switches but must
 * not change what covers what. Sprites are added with a bounding box and a numeric id in the order
 * they should appear, and Drain passes them to a Collect visitor in the order chosen. The tests
 * compare those ids: two fixed layouts pin exact orders, and a seeded random one checks the
 * general rule.
 */
using System.Numerics;
using SprinkleKitchen.Desktop.Rendering;

namespace SprinkleKitchen.Game.Tests.Desktop;

public class TextureRunsTests
{
    /// <summary>
    /// A plain class, so textures are told apart by reference; the name only makes failures
    /// readable.
    /// </summary>
    private sealed class Tex(string name)
    {
        public override string ToString() => name;
    }

    private struct Collect : TextureRuns<Tex, int>.IDraw
    {
        public List<(Tex Texture, int Id)> Drawn;
        public void Draw(Tex texture, in int item) => Drawn.Add((texture, item));
    }

    private static List<(Tex Texture, int Id)> Drain(TextureRuns<Tex, int> runs)
    {
        // Collect is a struct whose list starts as null, so it has to be set before Drain makes
        // the first call.
        var collect = new Collect { Drawn = new() };
        runs.Drain(ref collect);
        return collect.Drawn;
    }

    /// <summary>
    /// Counts neighbouring pairs with different textures; the first sprite's own texture is not
    /// counted as a switch.
    /// </summary>
    private static int Switches(List<(Tex Texture, int Id)> drawn) =>
        drawn.Zip(drawn.Skip(1)).Count(p => !ReferenceEquals(p.First.Texture, p.Second.Texture));

    [Fact]
    public void A_grid_of_tiles_with_a_picture_and_a_shared_badge_on_each_is_drawn_tiles_first_then_pictures_over_them()
    {
        var (tile, badge) = (new Tex("tile"), new Tex("badge"));
        var runs = new TextureRuns<Tex, int>();
        var id = 0;
        for (var i = 0; i < 4; i++)
        {
            // Tiles are 170 wide and 200 apart, so neighbours leave a 30-unit gap and all four
            // tiles can share one run.
            var at = new Vector2(i * 200, 0);
            runs.Add(tile, at, at + new Vector2(170, 150), id++);
            runs.Add(new Tex($"picture{i}"), at + new Vector2(10), at + new Vector2(150, 140), id++);
            runs.Add(badge, at + new Vector2(10), at + new Vector2(150, 140), id++);
        }

        var drawn = Drain(runs);

        // Each picture's badge lies on it, so it cannot join the badge before it: 4 tiles, then picture, badge in turn.
        Assert.Equal([0, 3, 6, 9, 1, 2, 4, 5, 7, 8, 10, 11], drawn.Select(d => d.Id));
        // One switch leaves the tiles and seven lie among the eight pictures and badges; in the
        // order added there would be 11.
        Assert.Equal(8, Switches(drawn));
        Assert.Equal(0, runs.Count);
        // Draining empties the collection, so a second drain in the same frame would draw nothing.
        Assert.Empty(Drain(runs));
    }

    [Theory]
    [InlineData(0f, new[] { 0, 1, 2 })]     // the second A lies on B: it stays after it
    [InlineData(100.5f, new[] { 0, 1, 2 })] // it touches B's edge (within the margin): still after it
    [InlineData(300f, new[] { 0, 2, 1 })]   // clear of B: it joins the first A
    public void A_sprite_joins_an_earlier_run_of_its_texture_only_past_sprites_it_does_not_touch(float x, int[] order)
    {
        var (a, b) = (new Tex("A"), new Tex("B"));
        var runs = new TextureRuns<Tex, int>();
        runs.Add(a, new Vector2(-500, 0), new Vector2(-400, 100), 0);
        runs.Add(b, new Vector2(0, 0), new Vector2(100, 100), 1);
        runs.Add(a, new Vector2(x, 0), new Vector2(x + 100, 100), 2);

        Assert.Equal(order, Drain(runs).Select(d => d.Id));
    }

    [Fact]
    public void Regrouping_keeps_every_sprite_once_and_every_overlapping_pair_in_its_drawn_order()
    {
        // The fixed seed makes a failure repeatable.
        var random = new Random(7);
        var textures = Enumerable.Range(0, 5).Select(i => new Tex($"t{i}")).ToArray();
        // One instance serves all 20 rounds, so state left behind by a drain would show up in the
        // next round.
        var runs = new TextureRuns<Tex, int>();
        for (var round = 0; round < 20; round++)
        {
            var boxes = new List<(Vector2 Min, Vector2 Max)>();
            var count = random.Next(1, 120);
            for (var i = 0; i < count; i++)
            {
                var min = new Vector2(random.Next(0, 1800), random.Next(0, 1000));
                var max = min + new Vector2(random.Next(1, 300), random.Next(1, 300));
                boxes.Add((min, max));
                runs.Add(textures[random.Next(textures.Length)], min, max, i);
            }

            var order = Drain(runs).Select(d => d.Id).ToList();

            // Sorted, the ids must be exactly 0 to count - 1, which rules out both lost and
            // doubled sprites.
            Assert.Equal(Enumerable.Range(0, count), order.Order());
            var position = new int[count];
            // Inverts the order: if sprite 7 is drawn third, position[7] is 2.
            for (var p = 0; p < count; p++) position[order[p]] = p;
            for (var i = 0; i < count; i++)
                for (var j = i + 1; j < count; j++)
                {
                    var (p, q) = (boxes[i], boxes[j]);
                    // Boxes less than 2 units apart on both axes count as touching, so a gap of 1
                    // keeps the order and a gap of 2 leaves it free.
                    var touch = p.Min.X < q.Max.X + 2 && q.Min.X < p.Max.X + 2 && p.Min.Y < q.Max.Y + 2 && q.Min.Y < p.Max.Y + 2;
                    if (touch) Assert.True(position[i] < position[j], $"round {round}: sprite {j} overlaps {i} and was drawn before it");
                }
        }
    }
}
