/*
 * Checks the cake shop from the drawing of the shopping list to the load of the batter scene.
 * ShopRun starts the game in the shop with a given seed, so a list can be repeated, and
 * WaitForList has to come before any product is tapped. A tap on a wanted product changes the list
 * and its row at once, while the count of shopped items and the celebration wait until the product
 * has landed in the trolley. The next button then leaves the shop either by a filling panel or by
 * a slider that follows the load, and both ways are tested for their ad calls.
 */
using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game.Tests.Cake;

public class CakeShoppingTests
{
    /// <summary>
    /// The tests accept whichever clip of a set was played, so a clip added to the game's choice
    /// has to be added here as well.
    /// </summary>
    private static readonly string[] JumpSounds = ["boing", "pop"];
    private static readonly string[] WinSounds = ["yay", "great", "yummy"];

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(2024)]
    public void The_list_is_five_different_shelf_products_that_pulse_and_show_on_the_rows(int seed)
    {
        var run = new ShopRun(seed);
        var shop = run.Shop;
        // Ten products leave at least five off the list, which gives the other tests unwanted
        // products to tap.
        Assert.True(shop.Items.Length >= 10);
        // Rows and products are matched by tag, so a tag used twice would make a tick ambiguous.
        Assert.Equal(shop.Items.Length, shop.Items.Select(i => i.tag).Distinct().Count());
        Assert.Empty(shop.itemsList);

        run.WaitForList();

        var listed = shop.itemsList;
        Assert.Equal(ShoppingManager.ListLength, listed.Distinct().Count());
        Assert.All(listed, item => Assert.Contains(item, shop.Items));
        // The five drawn products are taken out of itemsL, which is how the same product cannot be
        // drawn twice.
        Assert.Equal(shop.Items.Length - 5, shop.itemsL.Count);
        // Checks both directions: a listed product must be pulsing and an unlisted one must be
        // still.
        Assert.All(shop.Items, item => Assert.Equal(listed.Contains(item), run.Host.Tweens.IsTweening(item)));
        for (var c = 0; c < 5; c++)
        {
            var row = shop.ItemsChecklist[c];
            var picture = listed[c].GetComponent<Image>()!.sprite!;
            Assert.Equal(listed[c].tag, row.tag);
            Assert.Same(picture, row.GetComponent<Image>()!.sprite);
            Assert.Equal(picture.size, row.transform.sizeDelta);
            Assert.False(row.transform.GetChild(0).gameObject.GetComponent<Image>()!.enabled);
        }
        Assert.Equal(ShoppingManager.ListRestY, shop.CheckListParent.transform.localPosition.Y, 3);
    }

    [Fact]
    public void Different_seeds_give_different_lists()
    {
        var lists = new[] { 1, 2, 3, 4 }.Select(seed =>
        {
            var run = new ShopRun(seed);
            run.WaitForList();
            return string.Join(",", run.WantedTags);
        }).ToList();
        // Fails only if all four seeds give the same list, so two seeds that happen to agree do no
        // harm.
        Assert.True(lists.Distinct().Count() > 1, string.Join(" | ", lists));
    }

    [Fact]
    public void The_shop_greets_hides_the_banners_and_slides_the_list_in_with_its_sound()
    {
        var run = new ShopRun();
        var mark = run.SoundCount;
        run.Driver.Step();
        Assert.Equal(["hideBannerAd", "hideBigBannerAd"], run.AdCallsSince(run.AdCallsBeforeShop));
        var hello = Assert.Single(run.Host.Audio.PlayLog.Skip(mark));
        Assert.StartsWith("HelloSound", hello.SourceName, StringComparison.Ordinal);

        run.WaitForList();
        var slide = Assert.Single(run.Host.Audio.PlayLog, s => s.SourceName == "ChecklistSound");
        Assert.Equal("whoosh", slide.ClipName);
        // Both sides are rounded to one decimal, so a gap of roughly 1.55 to 1.65 s passes.
        Assert.Equal(1.6, slide.Time - hello.Time, 1);
    }

    [Fact]
    public void A_wanted_product_ticks_its_row_and_anything_else_only_plays_the_wrong_sound()
    {
        var run = new ShopRun(3);
        run.WaitForList();
        var shop = run.Shop;
        // A copy is needed because WantedTags loses the tag once its product is tapped, and
        // wanted[2] is used again afterwards.
        var wanted = run.WantedTags.ToList();
        // Has to be looked up before the tap, which changes the row's tag to "shopped" and would
        // leave nothing to find.
        var row = shop.ItemsChecklist.Single(r => r.tag == wanted[2]);
        var tick = row.transform.GetChild(0).gameObject.GetComponent<Image>()!;

        var mark = run.SoundCount;
        run.TapProduct(wanted[2]);
        Assert.True(tick.enabled);
        Assert.Equal("shopped", row.tag);
        Assert.Equal(Array.IndexOf(shop.Items, run.Product(wanted[2])), shop.nu);
        Assert.Contains(Assert.Single(run.SoundsSince(mark)), JumpSounds);
        Assert.DoesNotContain(wanted[2], run.WantedTags);

        // Not on the list, and the product already shopped (now in the trolley): the wrong sound, no tick.
        foreach (var tag in new[] { run.UnwantedTags.First(), wanted[2] })
        {
            // Slightly longer than the 1.3 s trip, so the product tapped before has landed and its
            // sounds fall before the new mark.
            run.Driver.Advance(1.4);
            mark = run.SoundCount;
            var ticksBefore = shop.ItemsChecklist.Count(r => r.transform.GetChild(0).gameObject.GetComponent<Image>()!.enabled);
            run.TapProduct(tag);
            Assert.Equal(["wobble"], run.SoundsSince(mark));
            Assert.Equal(ticksBefore, shop.ItemsChecklist.Count(r => r.transform.GetChild(0).gameObject.GetComponent<Image>()!.enabled));
            // Five less the one shopped; a wrong tap must not take anything off the list.
            Assert.Equal(4, shop.itemsList.Count);
        }
    }

    [Fact]
    public void Quick_taps_are_all_kept_and_the_celebration_comes_1_3_s_after_the_fifth()
    {
        var run = new ShopRun(5);
        run.WaitForList();
        var shop = run.Shop;
        var wanted = run.WantedTags.ToList();
        var balloons = shop.BaloonsParticle;

        long fifthClick = 0;
        foreach (var tag in wanted)
        {
            // Overwritten on each pass, so after the loop it holds the frame of the fifth tap,
            // from which the celebration is timed.
            fifthClick = run.TapProduct(tag);
            run.Driver.Advance(0.1); // well inside the previous product's 1.3 s trip
        }
        // The list is empty and the rows are marked while products are still on their way; only
        // shoppedItemCount waits for the landing.
        Assert.Empty(shop.itemsList);
        Assert.All(shop.ItemsChecklist, r => Assert.Equal("shopped", r.tag));

        var mark = run.SoundCount;
        run.Driver.AdvanceUntil(() => balloons.activeSelf, 3, "the celebration");
        // Waits of 0.3 + 0.3 + 0.2 + 0.5 s at 60 frames a second.
        Assert.Equal(78, run.Host.Time.frameCount - fifthClick);

        Assert.Equal(5, shop.shoppedItemCount);
        var spot = shop.TrollyPositionReference.transform;
        Assert.Equal(wanted.OrderBy(t => t), spot.Children.Select(c => c.gameObject.tag).OrderBy(t => t));
        // The trolley's front has to remain the last child even after five products were added.
        Assert.Equal(shop.Trolly.transform.childCount - 1, shop.TrollyFront.transform.GetSiblingIndex());
        Assert.All(spot.Children, c => Assert.Equal(new System.Numerics.Vector3(0.5f, 0.5f, 0), c.localScale));
        Assert.Contains(run.SoundsSince(mark).Last(), WinSounds);
        Assert.False(run.Driver.Find("CloseBtn").GetComponent<Image>()!.enabled);
        Assert.True(run.Driver.Find("FadePanel").GetComponent<Image>()!.raycastTarget);

        // The fade panel now takes the taps meant for the shelf.
        var onShelf = run.Driver.ScreenPointOf(run.Product(run.UnwantedTags.First()));
        // Asks the input system what a tap at a shelf product would hit, since the panel's
        // raycastTarget flag alone does not show that it covers the shelf.
        Assert.Equal("FadePanel", run.Host.Input.Raycast(onShelf)?.name);
    }

    [Fact]
    public void The_celebration_waits_for_the_fifth_product_to_land()
    {
        var run = new ShopRun(9);
        run.WaitForList();
        var wanted = run.WantedTags.ToList();
        foreach (var tag in wanted.Take(4)) run.TapProduct(tag);
        // More than twice the length of a trip, so four landed products alone must not start the
        // celebration.
        run.Driver.Advance(3);
        Assert.False(run.Shop.BaloonsParticle.activeSelf);
        Assert.Equal(4, run.Shop.shoppedItemCount);

        var click = run.TapProduct(wanted[4]);
        // This is 77 frames at 60 a second, one short of the 78 that make 1.3 s; the single step
        // below is the one that has to start the celebration.
        run.Driver.Advance(1.3 - 1.0 / 60);
        Assert.False(run.Shop.BaloonsParticle.activeSelf);
        run.Driver.Step();
        Assert.True(run.Shop.BaloonsParticle.activeSelf);
        Assert.Equal(78, run.Host.Time.frameCount - click);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(11)]
    public void The_walkthrough_shops_the_list_and_the_next_button_fills_the_loading_panel_to_the_batter_scene(int seed)
    {
        var run = new ShopRun(seed);
        var tapped = run.Walkthrough.ShopTheList();
        Assert.Equal(5, tapped.Distinct().Count());

        var mark = run.Host.Records.AdCalls.Count;
        run.Walkthrough.TapNext();
        var panel = run.Driver.Find("LoadingPanel");
        var fill = run.Shop.FillImage!;
        Assert.Equal(["showBigBannerAd"], run.AdCallsSince(mark));

        run.Driver.Advance(2.9);
        Assert.Equal(SceneCatalog.CakeShopping, run.Scene);
        Assert.True(panel.activeSelf);
        Assert.InRange(fill.fillAmount, 0.9f, 0.99f);
        // Together with the 2.9 s above this allows the change of scene only between 2.9 and 3.2 s
        // after the tap.
        run.Driver.AdvanceUntil(() => run.Scene == ShopRun.MakingScene, 0.3, "the batter scene");
        Assert.Equal(["showBigBannerAd", "hideBigBannerAd", "showInterstitial_Admob"], run.AdCallsSince(mark));
    }

    /// <summary>
    /// The 0.01 s load is shorter than one frame of about 0.017 s, so it checks that the request is
    /// still made when the load is over almost at once.
    /// </summary>
    [Theory]
    [InlineData(0.5)]
    [InlineData(2.0)]
    [InlineData(0.01)]
    public void The_slider_load_asks_for_one_interstitial_once_past_0_7(double asyncLoadSeconds)
    {
        var run = new ShopRun(4, nextUsesSliderLoad: true, asyncLoadSeconds: asyncLoadSeconds);
        run.Walkthrough.ShopTheList();
        var mark = run.Host.Records.AdCalls.Count;
        run.Walkthrough.TapNext();
        var slider = run.Shop.slider!;
        Assert.True(run.Shop.loadingScreen!.activeSelf);

        var values = new List<float>();
        var interstitialAt = -1;
        while (run.Scene == SceneCatalog.CakeShopping)
        {
            run.Driver.Step();
            values.Add(slider.value);
            // The slider value of this frame was added just before, so Count - 1 is the index of
            // the frame in which the request first appeared.
            if (interstitialAt < 0 && run.AdCallsSince(mark).Contains("showInterstitial_Admob")) interstitialAt = values.Count - 1;
            // Ends the loop after 1000 frames, about 16 s of game time, so a load that hangs fails
            // the test instead of blocking it.
            Assert.True(values.Count < 1000, "the load never finished");
        }
        Assert.Equal(ShopRun.MakingScene, run.Scene);
        Assert.Equal(["showInterstitial_Admob"], run.AdCallsSince(mark));
        Assert.Single(run.Host.Log.Lines, l => l.Text == "ad");
        // The request comes in the first frame whose slider value is above 0.7.
        Assert.True(values[interstitialAt] > 0.7f);
        Assert.All(values.Take(interstitialAt), v => Assert.True(v <= 0.7f));
    }

    [Fact]
    public void The_back_button_goes_to_the_category_screen()
    {
        var run = new ShopRun();
        run.WaitForList();
        run.Driver.Tap("CloseBtn");
        run.Driver.Step();
        Assert.Equal(SceneCatalog.SelectionScene2, run.Scene);
    }

    /// <summary>
    /// One variant loads through FillImage, the other through loadingScreen and slider, so the
    /// references are checked under both layouts.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Every_designer_reference_of_the_shop_is_filled(bool nextUsesSliderLoad)
    {
        var run = new ShopRun(nextUsesSliderLoad: nextUsesSliderLoad);
        Assert.Equal(SceneCatalog.CakeShopping, run.Scene);
        Assert.Empty(SceneValidationTests.EmptyReferences(run.Host));
    }

    [Fact]
    public void Choosing_a_cake_leads_into_the_shop_when_it_follows_the_cake_type_screen()
    {
        var run = new ShopRun();
        // The run already stands in the shop, so it first goes back to the cake-type screen; the
        // tap then has to reach the shop through the order of scenes in the build.
        run.Driver.Load(SceneCatalog.SelectionScene);
        run.Driver.Advance(2);
        run.Driver.Tap("CakeType4");
        run.Driver.Step();
        Assert.Equal(SceneCatalog.CakeShopping, run.Scene);
    }
}
