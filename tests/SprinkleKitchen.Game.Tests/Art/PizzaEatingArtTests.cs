using SprinkleKitchen.Desktop.Art;

namespace SprinkleKitchen.Game.Tests.Art;

/// <summary>What the pizza scenes after the dough rely on in their pictures: the bites eat the pizza along its own
/// edge and leave nothing at the end, the sauce and melted cheese stay on the base, and the oven door lets the
/// pizza show through its glass.</summary>
public class PizzaEatingArtTests
{
    private const float Scale = 0.25f;

    [Theory]
    [InlineData("round")]
    [InlineData("square")]
    [InlineData("heart")]
    [InlineData("star")]
    public void Each_bite_holds_the_ones_before_and_the_last_covers_the_whole_pizza(string shape)
    {
        var pizza = Solid($"Pizza/sauce_base_{shape}", 8);
        var before = new bool[pizza.Length];
        for (var bite = 1; bite <= PizzaTapToEat.Bites; bite++)
        {
            var mask = Solid($"Pizza/eat_bite_{shape}_{bite}", 250);
            var eaten = mask.Count(m => m);
            Assert.True(before.Zip(mask).All(p => !p.First || p.Second), $"bite {bite} of the {shape} pizza uncovers what an earlier bite ate");
            Assert.True(eaten > before.Count(b => b), $"bite {bite} of the {shape} pizza eats nothing more");
            // A bite is in the colour of the plate's flat middle and never reaches its rim (radius 448 round the pizza's centre).
            Assert.DoesNotContain(Enumerable.Range(0, mask.Length), i => mask[i] && Radius(i, mask.Length) > 440);
            before = mask;
        }
        var left = Enumerable.Range(0, pizza.Length).Where(i => pizza[i] && !before[i]).Select(i => $"{i % 160},{i / 160}").ToList();
        Assert.True(left.Count == 0, $"the last bite leaves some of the {shape} pizza: {string.Join(" ", left)}");
    }

    [Theory]
    [InlineData("round")]
    [InlineData("square")]
    [InlineData("heart")]
    [InlineData("star")]
    public void The_sauce_and_the_melted_cheese_lie_inside_the_crust(string shape)
    {
        var inside = Solid($"Pizza/sauce_base_{shape}", 250);
        foreach (var layer in new[] { $"Pizza/sauce_layer_{shape}", $"Pizza/bake_cheese_{shape}" })
        {
            var drawn = Solid(layer, 8);
            Assert.True(drawn.Count(d => d) > inside.Count(i => i) / 2, $"{layer} covers too little of the base");
            Assert.True(drawn.Zip(inside).All(p => !p.First || p.Second), $"{layer} spills over the base's edge");
        }
    }

    [Fact]
    public void The_oven_door_is_see_through_in_its_window_and_solid_in_its_frame()
    {
        var door = SvgRasterizer.Rasterize(ArtLibrary.Instance.GetSvg("Pizza/bake_door"), 1f, "door");
        byte Alpha(int x, int y) => door.PremultipliedRgba[(y * door.Width + x) * 4 + 3];
        Assert.InRange(Alpha(290, 220), 1, 140);
        Assert.Equal(255, Alpha(290, 20));
    }

    [Fact]
    public void The_oven_front_is_open_at_its_mouth_where_the_chamber_behind_it_is_solid()
    {
        var front = SvgRasterizer.Rasterize(ArtLibrary.Instance.GetSvg("Pizza/bake_oven"), 1f, "front");
        var chamber = SvgRasterizer.Rasterize(ArtLibrary.Instance.GetSvg("Pizza/bake_oven_chamber"), 1f, "chamber");
        byte Alpha(SprinkleKitchen.Desktop.Art.RasterImage image, int x, int y) => image.PremultipliedRgba[(y * image.Width + x) * 4 + 3];
        // The chamber's middle (72 below the picture's centre) and a point near its corner, then the brick front beside it.
        foreach (var (x, y) in new[] { (380, 432), (140, 300), (620, 580) })
        {
            Assert.Equal(0, Alpha(front, x, y));
            Assert.Equal(255, Alpha(chamber, x, y));
        }
        Assert.Equal(255, Alpha(front, 60, 432));
        Assert.Equal(0, Alpha(chamber, 60, 432));
    }

    private static float Radius(int pixel, int pixels)
    {
        var side = (int)Math.Sqrt(pixels);
        var (x, y) = (pixel % side + 0.5f - side / 2f, pixel / side + 0.5f - side / 2f);
        return MathF.Sqrt(x * x + y * y) / Scale;
    }

    private static bool[] Solid(string key, int alphaAbove)
    {
        var image = SvgRasterizer.Rasterize(ArtLibrary.Instance.GetSvg(key), Scale, key);
        var solid = new bool[image.Width * image.Height];
        for (var i = 0; i < solid.Length; i++) solid[i] = image.PremultipliedRgba[i * 4 + 3] > alphaAbove;
        return solid;
    }
}
