/*
 * Follows the hint hand through three played scenes by comparing its position with the objects it
 * should point at. GameRun starts a scene, the driver moves simulated time on, and each check is
 * made either at a computed moment or by waiting until the hand comes near enough. The hint's own
 * constants set the computed moments, so these tests follow changes to HintGuide's timing.
 */
using System.Numerics;
using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game.Tests;

/// <summary>Hints show the way: the hand travels from the item to use to its target, follows the chain and
/// grows when the child has stopped.</summary>
public class HintGuideTests
{
    /// <summary>
    /// Measures across X and Y only, so a difference in depth between the hand and its target does
    /// not count.
    /// </summary>
    private static float Distance(GameObject a, Vector3 b) => Vector2.Distance(new(a.transform.position.X, a.transform.position.Y), new(b.X, b.Y));

    [Fact]
    public void The_batter_hand_starts_on_the_flour_and_travels_to_the_bowl()
    {
        var run = GameRun.Start(SceneCatalog.MakingScene);
        run.Driver.Advance(1.1);
        var hand = run.Driver.Find("FlourHint");
        var flour = run.Driver.Find("FlourBag").transform.position;
        var bowl = run.Driver.Find("bowl").transform.position;
        Assert.True(Distance(hand, flour) < 2, "the hand starts over the flour bag");

        // Counting from a hint that appears at 1 s, 0.1 s has already run, so this sample falls
        // 0.05 s past TripSeconds and the hand must still be at the bowl.
        run.Driver.Advance(HintGuide.TripSeconds - 0.05);
        Assert.True(Distance(hand, bowl) < 2, "at the end of its trip the hand is over the bowl");
        Assert.True(Distance(hand, flour) > 3);
    }

    [Fact]
    public void A_hint_grows_after_a_few_still_seconds_and_shrinks_at_the_next_press()
    {
        var run = GameRun.Start(SceneCatalog.MakingScene);
        run.Driver.Advance(1.1);
        var hand = run.Driver.Find("FlourHint");
        var size = hand.transform.localScale.X;
        // This makes IdleSeconds - 0.4 since the scene began, just too early to grow; the further
        // 2 s below make it IdleSeconds + 1.6.
        run.Driver.Advance(HintGuide.IdleSeconds - 1.5);
        Assert.Equal(size, hand.transform.localScale.X, 3);

        run.Driver.Advance(2);
        Assert.True(hand.GetComponent<HintGuide>()!.IsGrown);
        Assert.InRange(hand.transform.localScale.X, size * 1.2f, size * HintGuide.IdleScale + 1e-3f);

        // The press is aimed at a canvas point rather than at a tool, and the second that follows
        // gives the hand time to shrink.
        run.Driver.Hold(run.Driver.CanvasToScreen(new(0, 480)), 1);
        run.Driver.Advance(1);
        Assert.InRange(hand.transform.localScale.X, size * 0.99f, size * 1.05f);
    }

    [Fact]
    public void The_shop_hand_goes_from_the_next_product_on_the_list_to_the_trolley_and_moves_on_when_it_is_bought()
    {
        var run = GameRun.Start(SceneCatalog.CakeShopping);
        run.Driver.Advance(3);
        var shop = run.Component<ShoppingManager>("ShoppingController");
        var hand = run.Driver.Find("ShopHint");
        var first = shop.itemsList[0];
        var basket = run.Driver.Find("TrollyBack").transform.position;

        run.Driver.AdvanceUntil(() => Distance(hand, first.transform.position) < 2, 2, "the hand over the first product");
        run.Driver.AdvanceUntil(() => Distance(hand, basket) < 2, 2, "the hand over the trolley");

        run.Driver.Tap(run.Driver.ScreenPointOf(first));
        // Index 0 is read again only after the tap, because the purchase takes the first product
        // off the list.
        var second = shop.itemsList[0];
        run.Driver.AdvanceUntil(() => Distance(hand, second.transform.position) < 2, 3, "the hand over the next product");
    }

    [Theory]
    [InlineData(SceneCatalog.CakeDecorationScene2, "RectTop0", "RectTop2")]
    [InlineData(SceneCatalog.CakeDecorationScene3, "ToppingBtn0", "ToppingBtn3")]
    public void The_decoration_hand_goes_from_the_first_choice_to_the_cake_until_a_choice_is_made(string scene, string first, string other)
    {
        var run = GameRun.Start(scene);
        run.Driver.Advance(1.5);
        var hand = run.Driver.Find("ChoiceHint");
        var image = hand.GetComponent<Image>()!;
        run.Driver.AdvanceUntil(() => Distance(hand, run.Driver.Find(first).transform.position) < 1.5, 2, "the hand over the first choice");
        run.Driver.AdvanceUntil(() => Distance(hand, run.Driver.Find("CakeDropArea").transform.position) < 2, 2, "the hand over the cake");
        Assert.True(image.enabled);

        // The tapped choice is not the one the hand points at, so any choice is expected to end
        // the hint.
        run.Tap(other);
        run.Driver.Step();
        Assert.False(image.enabled);
    }
}
