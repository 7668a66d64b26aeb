/*
 * CakeLineRun prepares the painted cake, and AutoPlayer plays on from the topper scene until a
 * scene leads no further. On the way a SceneActivated handler notes each scene and the
 * interstitial count. References to the cake and its texture are kept from before the journey and
 * compared by identity at the end, so a rebuilt lookalike would fail.
 */
using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game.Tests;

/// <summary>From the topper scene to the wrapped gift, played by pointer input alone: the cake the painting
/// scene handed over travels through every scene and ends up in the box, as the same objects.</summary>
public class DecoratedCakeJourneyTests
{
    [Theory]
    [InlineData(0, "round")]
    [InlineData(4, "square")]
    [InlineData(8, "heart")]
    public void The_painted_cake_its_topper_and_its_topping_arrive_in_the_gift_box(int type, string shape)
    {
        var run = new CakeLineRun(type);
        var painted = run.ArriveWithPaintedCake();
        var frosting = painted.GetComponent<RawImage>()!.texture;
        run.Enter(SceneCatalog.CakeDecorationScene2);
        var interstitialsAtStart = run.Interstitials;
        var scenes = new List<string>();
        var interstitialsBefore = new List<int>();
        // Subscribed only after the first scene is entered, so the list holds just the scenes that
        // follow. The count is read at activation, which means each interstitial must have been
        // counted before the new scene begins.
        run.Host.Scenes.SceneActivated += s =>
        {
            scenes.Add(s.name);
            interstitialsBefore.Add(run.Interstitials);
        };

        new AutoPlayer(type).Run(run.Driver, maxGameSeconds: 120);

        Assert.Equal([SceneCatalog.CakeDecorationScene3, SceneCatalog.PackingScene1, SceneCatalog.PackingScene2], scenes);
        Assert.Equal([interstitialsAtStart + 1, interstitialsAtStart + 2, interstitialsAtStart + 3], interstitialsBefore);
        Assert.Contains("autoplay: 'PackingScene2' did not go on to another scene; stopping here", run.Run.LogTexts);

        var box = run.Controller<PackingScene2>().parent.transform;
        var table = Assert.Single(box.Children);
        Assert.Equal("Table", table.gameObject.name);
        var spot = table.Find("CakeSpot")!;
        Assert.Equal(["CakeImg", "PaintedCake"], spot.Children.Select(c => c.gameObject.name));
        Assert.Same(painted, spot.GetChild(1).gameObject);
        Assert.Same(frosting, painted.GetComponent<RawImage>()!.texture);
        var topper = Assert.Single(painted.transform.Children).gameObject.GetComponent<Image>()!;
        Assert.Equal("Top_0", topper.gameObject.name);
        Assert.True(topper.enabled);
        Assert.Equal($"Topping/topper_{shape}_{run.Game.Deco1}", topper.sprite!.key);
        // Types 0, 4 and 8 give indexes 0, 1 and 2. The topping with that index must be shown, and
        // so must Deco0 up to the same index: one, two and three pictures.
        var topping = table.Find("Topping" + type % 3)!.gameObject.GetComponent<Image>()!;
        Assert.True(topping.enabled);
        Assert.StartsWith("Topping/topping_", topping.sprite!.key);
        Assert.All(Enumerable.Range(0, type % 3 + 1), i => Assert.True(table.Find("Deco" + i)!.gameObject.GetComponent<Image>()!.enabled));
        // An empty holder shows that what travelled between the scenes was handed on to the last
        // one and not left behind.
        Assert.Equal(0, run.Holder.childCount);

        // The player stopped with the ribbon on, the home button showing.
        Assert.True(run.Controller<PackingScene2>().RibbenImage.enabled);
        Assert.NotNull(run.Host.Find("HomeBtn"));
        Assert.DoesNotContain(run.Host.Log.Lines, l => l.Level == LogLevel.Error);
    }
}
