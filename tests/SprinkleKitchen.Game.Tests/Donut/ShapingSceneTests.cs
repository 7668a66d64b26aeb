/*
 * Plays the donut shaping scene through DonutKitchenRun, which supplies taps, drags, clock
 * advances and look-ups by object name, and compares the outcome with the constants of the scene's
 * own classes. Each test builds its own run, and together they follow the scene's order of
 * rolling, cutting, carrying and leaving. The later tests reach their starting point through
 * RollOut or RollAndCutAll, so a change to an early stage can fail them as well. Waits are a scene
 * constant plus a small margin, so a step has ended by the time it is checked.
 */
using System.Numerics;
using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game.Tests.Donut;

/// <summary>Rolling the dough, cutting four donuts in spot order and carrying them to the tray, by pointer input
/// in the real scene.</summary>
public class ShapingSceneTests
{
    [Fact]
    public void Four_taps_roll_the_dough_flat_one_picture_at_a_time_and_then_the_cutter_slides_in()
    {
        var k = new DonutKitchenRun(SceneCatalog.DonutShapeMaking);
        var shaping = k.Component<DonutShapeMaking>("ShapeController");
        var roller = k.Component<Button>("Roller");
        Assert.Null(k.Host.Find("ClickIndicator"));
        k.Advance(DonutShapeMaking.HintDelay + 0.05);
        Assert.NotNull(k.Host.Find("ClickIndicator"));

        // Each roll is checked at two moments. After one RollSeconds the count and the dough
        // picture have changed but the roller is still locked; after a second one it takes taps
        // again, except after the last roll.
        for (var roll = 1; roll <= DonutShapeMaking.Rolls; roll++)
        {
            k.Tap("Roller");
            Assert.Null(k.Host.Find("ClickIndicator"));
            k.Tap("Roller"); // while the pin rolls, a tap is not taken
            k.Advance(DonutShapeMaking.RollSeconds + 0.02);
            Assert.Equal(roll, shaping.NoOfClick);
            // Exactly one of five pictures may show, at the index of the roll: after roll 2 the
            // expected flags are false, false, true, false, false. Index 0 is never expected once
            // a roll is done.
            Assert.Equal(Enumerable.Range(0, 5).Select(i => i == roll), shaping.LayerImgs.Select(l => l.enabled));
            Assert.False(roller.interactable);
            k.Advance(DonutShapeMaking.RollSeconds + 0.02);
            Assert.Equal(roll < DonutShapeMaking.Rolls, roller.interactable);
        }
        // The loop taps twice per roll, so one sound per roll also proves that the second tap
        // started nothing.
        Assert.Equal(DonutShapeMaking.Rolls, k.Plays("DoughSound"));

        k.Advance(DonutShapeMaking.ShapeMakerSeconds + 0.05);
        Assert.Equal(DonutShapeMaking.AwayY, roller.transform.localPosition.Y, 0.01f);
        Assert.Null(k.Host.Find("ClickIndicator"));
        Assert.Equal(DonutShapeMaking.ShapeMakerX, k.Object("ShapeMaker").transform.localPosition.X, 0.01f);
        Assert.True(k.Image("DonutIndicator1").enabled);
        Assert.Equal(DonutShapeMaking.Rolls, shaping.NoOfClick);
        Assert.True(shaping.LayerImgs[4].enabled);
    }

    [Fact]
    public void Spots_are_cut_in_order_and_the_fourth_cut_brings_the_tray()
    {
        var k = new DonutKitchenRun(SceneCatalog.DonutShapeMaking);
        var cutter = k.Component<ShapeMakerTrigger>("ShapeMaker");
        k.RollOut();
        // Read only after RollOut, because the cutter slides in at the end of rolling; this is the
        // place it must return to after a refused cut and after a good one.
        var rest = cutter.transform.anchoredPosition;

        k.Cut(3); // spot 3 is not live yet
        Assert.Equal(0, cutter.n);
        Assert.False(k.Image("CutDonut3").enabled);
        Assert.Equal(rest, cutter.transform.anchoredPosition);

        // A plain drag stops short of the waiting that Cut does, so the press can be seen midway:
        // the count has already gone up, the cutter's own picture is hidden and ShapeMakerAnim1
        // stands in for it.
        k.Drag("ShapeMaker", "Donut-1");
        Assert.Equal(1, cutter.n);
        Assert.False(cutter.GetComponent<Image>()!.enabled);
        Assert.NotNull(k.Host.Find("ShapeMakerAnim1"));
        k.Advance(ShapeMakerTrigger.PressSeconds + ShapeMakerTrigger.ShowSeconds + 0.05);
        Assert.True(k.Image("CutDonut1").enabled);
        Assert.Null(k.Host.Find("ShapeMakerAnim1"));
        Assert.Equal(rest, cutter.transform.anchoredPosition);
        // The live spot is the one whose collider is enabled, so finishing spot 1 has to switch
        // its collider off and that of spot 2 on.
        Assert.False(k.Component<Collider2D>("Donut-1").enabled);
        Assert.True(k.Component<Collider2D>("Donut-2").enabled);
        Assert.True(k.Image("DonutIndicator2").enabled);

        for (var spot = 2; spot <= 4; spot++)
        {
            k.Cut(spot);
            Assert.Equal(spot, cutter.n);
            Assert.True(k.Image("CutDonut" + spot).enabled);
        }
        // Five cuts were tried, and the refused one on spot 3 must not have sounded.
        Assert.Equal(4, k.Plays("ApplySound"));
        Assert.False(k.Image("DoughLayer4").enabled);
        Assert.True(k.Image("SheetCut").enabled);
        k.Advance(ShapeMakerTrigger.AwaySeconds);
        Assert.Equal(ShapeMakerTrigger.TrayX, k.Object("Tray").transform.localPosition.X, 0.01f);
        Assert.Equal(ShapeMakerTrigger.AwayX, cutter.transform.localPosition.X, 0.01f);
        Assert.True(k.Image("TrayIndicator").enabled);
        Assert.False(cutter.GetComponent<Collider2D>()!.enabled);
        // The cut donuts become draggable as the cutter's collider goes off, which hands the
        // pointer over to the carrying stage.
        Assert.All(Enumerable.Range(1, 4), i => Assert.True(k.Component<Collider2D>("CutDonut" + i).enabled));
    }

    [Fact]
    public void Three_donuts_on_the_tray_leave_the_scene_waiting_and_a_new_visit_counts_from_zero()
    {
        var k = new DonutKitchenRun(SceneCatalog.DonutShapeMaking);
        k.RollAndCutAll();
        var start = k.Object("CutDonut1").transform.anchoredPosition;
        k.DragTo("CutDonut1", new Vector2(-700, 300)); // away from the tray
        Assert.Equal(start, k.Object("CutDonut1").transform.anchoredPosition);
        Assert.Equal(1, k.Plays("BackToolSound"));

        for (var i = 1; i <= 3; i++)
        {
            k.Drag("CutDonut" + i, DonutDragOne.TrayName);
            var donut = k.Object("CutDonut" + i).transform;
            Assert.Same(k.Object("Tray").transform, donut.parent);
            Assert.Equal(DonutDragOne.OnTrayScale, donut.localScale);
            Assert.Equal(k.Object("DonutPos" + i).transform.position, donut.position);
        }
        // CutDonut4 has not been moved, yet it reads 3: the count is shared by the donuts and not
        // kept by each one.
        Assert.Equal(3, k.Component<DonutDragOne>("CutDonut4").n);
        k.Advance(6);
        Assert.Equal(SceneCatalog.DonutShapeMaking, k.Scene);
        Assert.Null(k.Host.Find("LoadingPanel"));
        Assert.Equal(ShapeMakerTrigger.TrayX, k.Object("Tray").transform.localPosition.X, 0.01f);

        // Loading the scene again within the same host must clear the shared count; otherwise the
        // next visit would finish after too few donuts.
        k.Driver.Load(SceneCatalog.DonutShapeMaking);
        Assert.Equal(0, k.Component<DonutDragOne>("CutDonut1").n);
    }

    [Fact]
    public void The_fourth_donut_sends_the_tray_away_and_the_loading_panel_goes_on_to_frying()
    {
        var k = new DonutKitchenRun(SceneCatalog.DonutShapeMaking);
        k.RollAndCutAll();
        for (var i = 1; i <= 4; i++) k.Drag("CutDonut" + i, DonutDragOne.TrayName);
        // The fourth drag has just ended, so this serves as the landing time. The later waits are
        // absolute times from it, which keeps their margins from adding up.
        var landed = k.Now;
        // Interstitials asked for earlier are in this number, so the last assertion looks for
        // exactly one more.
        var interstitials = k.Interstitials;
        Assert.True(k.Object("BaloonsParticle").activeSelf);
        Assert.True(k.Image("FadePanel").raycastTarget);
        Assert.True(k.Image("CloseBtn").enabled); // this finish keeps the back button
        Assert.Equal(1, k.Plays("WinSound"));

        k.AdvanceTo(landed + DonutDragOne.TrayAwayDelay + DonutDragOne.TrayAwaySeconds + 0.05);
        Assert.Equal(DonutDragOne.TrayAwayX, k.Object("Tray").transform.localPosition.X, 0.01f);
        k.AdvanceTo(landed + DonutDragOne.LoadDelay + 0.05);
        Assert.NotNull(k.Host.Find("LoadingPanel"));
        k.AdvanceTo(landed + DonutDragOne.LoadDelay + LoadingPanel.FillSeconds + 0.1);
        Assert.Equal(SceneCatalog.DonutFry, k.Scene);
        Assert.Equal(interstitials + 1, k.Interstitials);
    }
}
