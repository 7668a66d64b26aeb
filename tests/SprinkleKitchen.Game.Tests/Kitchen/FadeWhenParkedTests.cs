/*
 * Samples the flour pour in the making scene twice, once while the bag is still in use and once
 * after it has parked, so the fade is shown to belong to arrival at rest and to leave the next
 * tool alone.
 */
using System.Numerics;
using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game.Tests;

public class FadeWhenParkedTests
{
    [Fact]
    public void The_used_flour_bag_fades_out_at_its_rest_place_and_the_next_tool_stays()
    {
        var run = GameRun.Start(SceneCatalog.MakingScene);
        run.Driver.Advance(6); // the layer message of a one-layer cake does not show; the hint is up
        run.Driver.DragOnto("FlourBag", IngredientTool.BowlName);
        var bag = run.Driver.Find("Bag").GetComponent<Image>()!;
        run.Driver.Advance(4);
        Assert.Equal(1, bag.alpha); // still pouring and moving away

        run.Driver.Advance(6);
        var flour = run.Driver.Find("FlourBag");
        Assert.Equal(new Vector2(981.0001f, 63), new Vector2(flour.transform.localPosition.X, flour.transform.localPosition.Y));
        Assert.Equal(0, bag.alpha, 3);
        // Alpha and raycastTarget are separate properties, so the invisible bag is also checked to
        // have stopped catching presses.
        Assert.False(flour.transform.Find("GrabArea")!.gameObject.GetComponent<Image>()!.raycastTarget);
        Assert.Equal(1, run.Driver.Find("Tin").GetComponent<Image>()!.alpha);
    }
}
