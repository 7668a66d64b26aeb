using System.Numerics;
using SprinkleKitchen.Desktop.Art;

namespace SprinkleKitchen.Game.Tests.Art;

public class ToppingPackingArtTests
{
    private static readonly string[] Shapes = ["round", "square", "heart"];

    // The gift box parts in gift image order 0..5.
    private static readonly string[] BoxParts = ["back", "left_closed", "right_closed", "lid", "left_open", "right_open"];

    private static IReadOnlyDictionary<string, Vector2> ContractArt()
    {
        var art = new Dictionary<string, Vector2>(StringComparer.Ordinal);
        void Add(string key, int w, int h) => Assert.True(art.TryAdd(key, new Vector2(w, h)), key);

        foreach (var shape in Shapes)
            for (var n = 0; n < 4; n++)
            {
                Add($"Topping/topper_{shape}_{n}", 240, 280);
                Add($"Topping/deco_{shape}_{n}", 560, 120);
                Add($"Topping/deco_{shape}_{n}_icon", 250, 160);
            }
        for (var n = 0; n < 6; n++)
        {
            Add($"Topping/topping_{n}", 520, 150);
            Add($"Topping/topping_{n}_icon", 250, 110);
        }
        Add("Topping/tab_toppings", 170, 170);
        Add("Topping/tab_deco", 170, 170);

        for (var b = 0; b < 3; b++)
        {
            foreach (var part in BoxParts) Add($"Packing/box{b}_{part}", 800, 760);
            Add($"Packing/box{b}_icon", 300, 300);
        }
        for (var n = 0; n < 4; n++)
        {
            Add($"Packing/ribbon_{n}", 800, 760);
            Add($"Packing/ribbon_{n}_icon", 200, 200);
        }
        Add("Packing/ribbon_panel", 1100, 260);
        foreach (var button in new[] { "btn_home", "btn_yes", "btn_no" }) Add($"Packing/{button}", 200, 200);
        Add("Packing/box_bg", 1920, 1080);
        Add("Packing/wrap_bg", 1920, 1080);
        return art;
    }

    public static TheoryData<string> ContractKeys() => new(ContractArt().Keys.Order(StringComparer.Ordinal));

    public static TheoryData<string> TopperKeys() => new(ContractArt().Keys.Where(k => k.StartsWith("Topping/topper_", StringComparison.Ordinal)));

    [Fact]
    public void Every_picture_the_decoration_and_packing_scenes_use_is_in_the_game_at_its_size()
    {
        var library = ArtLibrary.Instance;
        var art = ContractArt();
        var missing = art.Keys.Where(k => !library.Contains(k)).ToList();
        Assert.True(missing.Count == 0, "Missing pictures: " + string.Join(", ", missing));
        var wrong = art.Where(a => library.Get(a.Key).size != a.Value)
            .Select(a => $"{a.Key} is {library.Get(a.Key).size}, it should be {a.Value}").ToList();
        Assert.True(wrong.Count == 0, string.Join("; ", wrong));

        // A stray or misspelt file in these folders is a picture no scene can ask for.
        var stray = library.Keys.Where(k => (k.StartsWith("Topping/", StringComparison.Ordinal) || k.StartsWith("Packing/", StringComparison.Ordinal))
            && !art.ContainsKey(k)).Order(StringComparer.Ordinal).ToList();
        Assert.True(stray.Count == 0, "Pictures no scene uses: " + string.Join(", ", stray));
    }

    [Theory]
    [MemberData(nameof(ContractKeys))]
    public void Every_picture_draws_something(string key)
    {
        var image = Render(key, 0.25f);
        var covered = 0;
        for (var i = 3; i < image.Pixels.PremultipliedRgba.Length; i += 4)
            if (image.Pixels.PremultipliedRgba[i] > 128) covered++;
        // Skia leaves a picture it cannot read (nearly) blank; the sparsest here, a ribbon, covers well over 5 %.
        Assert.True(covered > image.Pixels.Width * image.Pixels.Height / 30, $"{key} draws only {covered} pixels");
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void A_gift_boxs_parts_line_up_in_their_shared_frame(int box)
    {
        var part = BoxParts.ToDictionary(p => p, p => Render($"Packing/box{box}_{p}", 0.5f));
        var (back, left, right, lid, leftOpen, rightOpen) =
            (part["back"], part["left_closed"], part["right_closed"], part["lid"], part["left_open"], part["right_open"]);

        foreach (var side in new[] { -1, 1 })
        {
            var (own, other) = side < 0 ? (left, right) : (right, left);
            // Through the window: the inside behind it, the cellophane see-through, nothing else in the way.
            var window = new Vector2(side * 110, -60);
            Assert.InRange(back.Alpha(window), 230, 255);
            Assert.InRange(own.Alpha(window), 20, 200);
            Assert.InRange(other.Alpha(window), 0, 10);
            Assert.InRange(leftOpen.Alpha(window), 0, 10);
            Assert.InRange(rightOpen.Alpha(window), 0, 10);
            Assert.InRange(lid.Alpha(window), 0, 10);
            // Each closed half is solid beside the window, only on its own side.
            Assert.InRange(own.Alpha(new Vector2(side * 232, 0)), 240, 255);
            Assert.InRange(other.Alpha(new Vector2(side * 232, 0)), 0, 10);
            // The front runs from the box bottom (y -330) to its top edge (y +200), where the lid takes over.
            Assert.InRange(own.Alpha(new Vector2(side * 100, 190)), 240, 255);
            Assert.InRange(own.Alpha(new Vector2(side * 100, 215)), 0, 10);
            Assert.InRange(own.Alpha(new Vector2(side * 100, -320)), 240, 255);
            Assert.InRange(own.Alpha(new Vector2(side * 100, -345)), 0, 10);
            Assert.InRange(lid.Alpha(new Vector2(side * 100, 205)), 240, 255);
            Assert.InRange(lid.Alpha(new Vector2(side * 100, 350)), 240, 255);
            Assert.InRange(lid.Alpha(new Vector2(side * 100, 150)), 0, 10);
            // The open flaps hang outside the box, each on its own side.
            var (openOwn, openOther) = side < 0 ? (leftOpen, rightOpen) : (rightOpen, leftOpen);
            Assert.InRange(openOwn.Alpha(new Vector2(side * 330, 0)), 240, 255);
            Assert.InRange(openOther.Alpha(new Vector2(side * 330, 0)), 0, 10);
            Assert.InRange(back.Alpha(new Vector2(side * 330, 0)), 0, 10);
        }
        Assert.InRange(back.Alpha(new Vector2(0, -320)), 240, 255);
        Assert.InRange(back.Alpha(new Vector2(0, -345)), 0, 10);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_ribbon_drawn_68_above_the_box_centre_runs_down_its_middle_with_the_bow_on_the_lid(int n)
    {
        var ribbon = Render($"Packing/ribbon_{n}", 0.5f);
        Vector2 Box(float x, float y) => new(x, y - 68);

        foreach (var y in new[] { -280f, -60f, 150f, 250f, 340f })
            Assert.True(ribbon.Alpha(Box(0, y)) > 240, $"ribbon_{n} leaves the box's middle bare at y {y}");
        // The window either side of the band stays clear, and nothing hangs beside the box.
        Assert.InRange(ribbon.Alpha(Box(-130, -60)), 0, 10);
        Assert.InRange(ribbon.Alpha(Box(130, -60)), 0, 10);
        Assert.InRange(ribbon.Alpha(Box(-320, 0)), 0, 10);
        // The bow's loops rise above the lid's top (y +380 of the box).
        var bowAboveLid = Enumerable.Range(-200, 400).Any(x => ribbon.Alpha(Box(x, 400)) > 240);
        Assert.True(bowAboveLid, $"ribbon_{n} has no bow above the lid");
    }

    [Theory]
    [MemberData(nameof(TopperKeys))]
    public void A_topper_stands_on_the_pictures_bottom_edge(string key)
    {
        var image = Render(key, 1f);
        var lowest = -1;
        for (var row = image.Pixels.Height - 1; row >= 0 && lowest < 0; row--)
            for (var col = 0; col < image.Pixels.Width; col++)
                if (image.Pixels.PremultipliedRgba[(row * image.Pixels.Width + col) * 4 + 3] > 200) { lowest = row; break; }
        Assert.True(lowest >= image.Pixels.Height - 4, $"{key} ends {image.Pixels.Height - 1 - lowest} units above its bottom edge");
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_round_cakes_decoration_sags_with_its_curved_front_where_the_square_ones_runs_straight(int n)
    {
        // y up: how much higher the band's middle sits than its ends. The round band follows the tier's curved
        // front, about 12 lower in the middle than at the ends; the same pieces on the square cake keep one height.
        float Rise(string shape)
        {
            var image = Render($"Topping/deco_{shape}_{n}", 1f);
            return image.MeanHeight(-120, 120) - image.MeanHeight(190, 270, mirrored: true);
        }
        var round = Rise("round");
        var square = Rise("square");
        Assert.True(square - round > 6, $"deco_round_{n} sags only {square - round:0.0} more than deco_square_{n} (rises {round:0.0} and {square:0.0})");
    }

    private static Picture Render(string key, float scale)
    {
        var library = ArtLibrary.Instance;
        return new Picture(SvgRasterizer.Rasterize(library.GetSvg(key), scale, key), library.Get(key).size, scale);
    }

    // A rendered picture read in the game's terms: canvas units from its centre, y up.
    private sealed record Picture(RasterImage Pixels, Vector2 Size, float Scale)
    {
        public int Alpha(Vector2 at)
        {
            var col = (int)((at.X + Size.X / 2) * Scale);
            var row = (int)((Size.Y / 2 - at.Y) * Scale);
            Assert.True(col >= 0 && col < Pixels.Width && row >= 0 && row < Pixels.Height, $"{at} is outside the picture");
            return Pixels.PremultipliedRgba[(row * Pixels.Width + col) * 4 + 3];
        }

        /// <summary>Mean height (y up) of the solid pixels between x0 and x1, and also -x1..-x0 when mirrored.</summary>
        public float MeanHeight(int x0, int x1, bool mirrored = false)
        {
            double sum = 0;
            var count = 0;
            foreach (var sign in mirrored ? new[] { -1, 1 } : [1])
                for (var x = x0; x < x1; x++)
                    for (var row = 0; row < Pixels.Height; row++)
                    {
                        var col = (int)((sign * x + Size.X / 2) * Scale);
                        if (Pixels.PremultipliedRgba[(row * Pixels.Width + col) * 4 + 3] <= 128) continue;
                        sum += Size.Y / 2 - row / Scale;
                        count++;
                    }
            Assert.True(count > 0, "nothing is drawn there");
            return (float)(sum / count);
        }
    }
}
