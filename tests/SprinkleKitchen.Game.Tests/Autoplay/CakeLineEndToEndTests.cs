using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game.Tests;

/// <summary>The whole cake line, from the category screen's cake button to the wrapped gift, played by pointer
/// input alone for each number of layers. (The cake button matters: it marks the line as the cake line, which
/// decides how the batter scene ends.)</summary>
public class CakeLineEndToEndTests
{
    [Theory]
    [InlineData(0, 1)]
    [InlineData(4, 2)]
    [InlineData(8, 3)]
    public void The_cake_line_runs_from_the_category_screen_to_the_gift_box_with_the_decorated_cake_inside(int cakeType, int layers)
    {
        var run = GameRun.Start(SceneCatalog.SelectionScene2);
        var scenes = new List<string>();
        var interstitialsBefore = new List<int>();
        run.Host.Scenes.SceneActivated += s =>
        {
            scenes.Add(s.name);
            interstitialsBefore.Add(run.AdCalls.Count(c => c == "showInterstitial_Admob"));
        };
        var adCallsAtStart = run.AdCalls.Count(c => c == "showInterstitial_Admob");
        PaintTexture? paintedSurface = null;
        run.Host.Scenes.SceneActivated += s =>
        {
            // The colour the player painted with, as the painting scene hands the cake on.
            if (s.name == SceneCatalog.CakeDecorationScene2) paintedSurface = run.Component<RawImage>(CakeDecorationSceneLayout.PaintedCakeName).texture;
        };

        new AutoPlayer(cakeType).Run(run.Driver, maxGameSeconds: 900);

        var expected = new List<string> { SceneCatalog.SelectionScene, SceneCatalog.CakeShopping };
        expected.AddRange(Enumerable.Repeat(SceneCatalog.MakingScene, layers));
        expected.AddRange([SceneCatalog.BakingScene, SceneCatalog.CakeDecorationScene, SceneCatalog.CakeDecorationScene2,
            SceneCatalog.CakeDecorationScene3, SceneCatalog.PackingScene1, SceneCatalog.PackingScene2]);
        Assert.Equal(expected, scenes);
        // The cake button loads plainly; from then on every scene change of the line is preceded by one
        // interstitial request, and the line ends in the gift box without another.
        Assert.Equal(Enumerable.Range(0, scenes.Count).Select(i => adCallsAtStart + i), interstitialsBefore);
        Assert.Equal(adCallsAtStart + scenes.Count - 1, run.AdCalls.Count(c => c == "showInterstitial_Admob"));
        Assert.Contains("autoplay: 'PackingScene2' did not go on to another scene; stopping here", run.LogTexts);
        Assert.Equal(1, run.Settings.GetInt(StoredKeys.SelRewDonut));
        Assert.Equal(cakeType, run.Game.CakeSelected);

        // In the box: the table with the cake spot, the painted frosting (the very texture that was painted, now
        // mostly covered), the topper on the cake, the topping on the top tier and a band on every tier.
        var box = run.Component<PackingScene2>("PackingController").parent.transform;
        var table = Assert.Single(box.Children);
        var painted = table.Find("CakeSpot")!.Find(CakeDecorationSceneLayout.PaintedCakeName)!;
        var surface = painted.gameObject.GetComponent<RawImage>()!.texture!;
        Assert.Same(paintedSurface, surface);
        var frosting = PaintPictures.Load(run.Host, CakeDecorationSceneLayout.FrostingKey(cakeType, ColourOf(surface, cakeType, run.Host)));
        var frosted = surface.Pixels.Zip(frosting.Pixels).Count(p => p.First != 0 && p.First == p.Second);
        var frostingArea = frosting.Pixels.Count(p => p >> 24 != 0);
        Assert.True(frosted > frostingArea * 0.9, $"only {frosted} of {frostingArea} frosting pixels were painted");
        var topper = painted.Find("Top_0")!.gameObject.GetComponent<Image>()!;
        Assert.True(topper.enabled);
        Assert.StartsWith($"Topping/topper_{CakeDecorationSceneLayout.Shapes[cakeType / 3]}_", topper.sprite!.key);
        Assert.True(table.Find("Topping" + (layers - 1))!.gameObject.GetComponent<Image>()!.enabled);
        Assert.All(Enumerable.Range(0, layers), i => Assert.True(table.Find("Deco" + i)!.gameObject.GetComponent<Image>()!.enabled));
        Assert.DoesNotContain(run.Host.Log.Lines, l => l.Level == LogLevel.Error);
    }

    // The frosting colour whose picture matches the painted surface at the middle of the bottom tier.
    private static int ColourOf(PaintTexture surface, int cakeType, EngineHost host)
    {
        var (x, y) = ((int)(300 / PaintPictures.CanvasUnitsPerPixel), (int)((320 + 215) / PaintPictures.CanvasUnitsPerPixel));
        for (var colour = 0; colour < CakeDecorationSceneLayout.Colours.Length; colour++)
            if (PaintPictures.Load(host, CakeDecorationSceneLayout.FrostingKey(cakeType, colour))[x, y] == surface[x, y]) return colour;
        throw new InvalidOperationException("The middle of the bottom tier has no frosting colour.");
    }
}
