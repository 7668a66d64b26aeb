/*
 * Tests the two packing scenes, from the choice of a box to the ribbon and the donut question.
 * Arrive starts either scene with a bare table, so no cake has to be played first. The tests tap
 * objects by name and read the scene's controller; between the scenes the table travels under
 * Holder and the box number in Game.GiftBox. Flaps, ribbons and loading take simulated time, so
 * the Advance calls between a tap and its check matter.
 */
using System.Numerics;
using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game.Tests;

public class PackingSceneTests
{
    /// <summary>What the toppings scene hands over: the table with the cake on it.</summary>
    private static (CakeLineRun Run, GameObject Table) Arrive(string scene, int giftBox = 0)
    {
        var run = new CakeLineRun(4);
        // The table and the box number must be in place before Enter, because the scene takes the
        // table out of Holder and uses the stored box as it starts.
        var table = run.Host.CreateObject("Table", run.Holder);
        run.Host.CreateObject("CakeSpot", table.transform);
        run.Game.GiftBox = giftBox;
        run.Enter(scene);
        return (run, table);
    }

    private static string[] GiftPictures(CakeLineRun run, string scene) =>
        (scene == SceneCatalog.PackingScene1 ? run.Controller<PackingScene1>().GiftImages : run.Controller<PackingScene2>().GiftImages)
        .Select(i => i.sprite!.key).ToArray();

    /// <summary>
    /// Builds the expected sprite keys in the order of GiftBoxLayout.Parts; the comparisons are by
    /// sequence, so GiftImages must keep the same order and length.
    /// </summary>
    private static string[] Box(int b) => GiftBoxLayout.Parts.Select(p => $"Packing/box{b}_{p}").ToArray();

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void The_chosen_box_is_stored_and_dresses_the_gift_in_both_scenes(int box)
    {
        var (run, table) = Arrive(SceneCatalog.PackingScene1);
        var scene = run.Controller<PackingScene1>();
        Assert.Same(scene.parent.transform, table.transform.parent);
        Assert.Equal(new Vector3(0, -101.2f, 0), table.transform.localPosition);
        Assert.Equal(Vector3.One, table.transform.localScale);
        Assert.False(scene.parent.activeInHierarchy);
        Assert.False(scene.Gift.activeSelf);

        run.Advance(1);
        run.Driver.Tap("Box" + box);
        Assert.True(scene.Gift.activeSelf);
        Assert.Null(run.Host.Find("Indicator"));
        Assert.Equal(Box(box), GiftPictures(run, SceneCatalog.PackingScene1));
        Assert.Equal(box, run.Game.GiftBox);
        Assert.Equal(1, run.Praises);
        // Gives the next button time to reach its place, which is then compared in world space so
        // that the parents of the two objects do not matter.
        run.Advance(0.5);
        Assert.True(Vector3.Distance(scene.NextBtnPos.transform.position, scene.NextBtn.transform.position) < 1e-4f);

        var interstitials = run.Interstitials;
        run.Driver.Tap("NextBtn");
        // Checked straight after the tap, while the old scene is still active: the table must be
        // back under Holder before the change, or it would not reach the next scene.
        Assert.Equal([table.transform], run.Holder.Children);
        run.Advance(3);
        Assert.Equal(SceneCatalog.PackingScene2, run.Scene);
        Assert.Equal(interstitials + 1, run.Interstitials);
        run.Driver.Step();
        Assert.Equal(Box(box), GiftPictures(run, SceneCatalog.PackingScene2));
        var second = run.Controller<PackingScene2>();
        Assert.Same(second.parent.transform, table.transform.parent);
        Assert.Equal(new Vector3(0, -101.2f, 0), table.transform.localPosition);
    }

    [Fact]
    public void Choosing_another_box_replaces_the_pictures_and_the_stored_box()
    {
        var (run, _) = Arrive(SceneCatalog.PackingScene1);
        run.Driver.Tap("Box2");
        run.Advance(0.6);
        run.Driver.Tap("Box0");
        Assert.Equal(Box(0), GiftPictures(run, SceneCatalog.PackingScene1));
        Assert.Equal(0, run.Game.GiftBox);
        Assert.Equal(2, run.Praises);
    }

    [Fact]
    public void Arriving_in_the_second_scene_unlocks_the_donut_line_even_when_the_player_leaves_at_once()
    {
        var (run, _) = Arrive(SceneCatalog.PackingScene2);
        // No frame is stepped between arriving and leaving, so the unlock must be stored by the
        // arrival itself and not by a later step.
        run.Driver.Load(SceneCatalog.SelectionScene2);
        Assert.Equal(1, run.Run.Settings.GetInt(StoredKeys.SelRewDonut));
        Assert.Equal(SceneCatalog.SelectionScene2, run.Scene);
    }

    [Fact]
    public void The_flaps_close_and_the_ribbon_hint_shows_one_second_after_the_right_flap_and_not_before()
    {
        var (run, _) = Arrive(SceneCatalog.PackingScene2, giftBox: 1);
        var scene = run.Controller<PackingScene2>();
        var gift = scene.GiftImages;
        // Each flap swaps two pictures: the left one turns index 1 on and index 4 off, the right
        // one index 2 on and index 5 off. Indexes 0 and 3 stay on throughout.
        Assert.Equal([true, false, false, true, true, true], gift.Select(i => i.enabled));
        Assert.NotNull(run.Host.Find("LeftIndicator"));
        Assert.Null(run.Host.Find("RightIndicator"));

        run.Driver.Tap("LeftFlap");
        Assert.Equal([true, true, false, true, false, true], gift.Select(i => i.enabled));
        Assert.Null(run.Host.Find("LeftIndicator"));
        Assert.NotNull(run.Host.Find("RightIndicator"));

        run.Driver.Tap("RightFlap"); // the frame of the release runs the flap: the first of the second that follows
        Assert.Equal([true, true, true, true, false, false], gift.Select(i => i.enabled));
        Assert.Null(run.Host.Find("RightIndicator"));
        Assert.True(scene.Grid.activeSelf);
        Assert.Equal(2, run.Praises);

        var framesInASecond = (int)Math.Round(1 / run.Driver.FrameSeconds);
        // The release frame counts as the first, so the loop covers frames 2 to N - 1 and the step
        // after it is frame N. With 60 frames in a second that is 58 steps without the hint, and
        // then the 60th frame shows it.
        for (var frame = 2; frame < framesInASecond; frame++)
        {
            run.Driver.Step();
            Assert.Null(run.Host.Find("RibenIndicator"));
        }
        run.Driver.Step();
        Assert.NotNull(run.Host.Find("RibenIndicator"));
        Assert.Equal(0, gift[PackingScene2.Lid].transform.localPosition.Y, 0.001f);
        Assert.True(Vector3.Distance(scene.GridPos.transform.position, scene.Grid.transform.position) < 1e-4f);
    }

    [Fact]
    public void The_home_button_waits_for_a_ribbon_and_a_new_ribbon_drops_from_the_top_again()
    {
        var (run, _) = Arrive(SceneCatalog.PackingScene2);
        var scene = run.Controller<PackingScene2>();
        // The flaps are tapped in the reverse order of the test above, and closing both must still
        // not bring up the home button.
        run.Driver.Tap("RightFlap");
        run.Driver.Tap("LeftFlap");
        Assert.Null(run.Host.Find("HomeBtn"));
        run.Advance(1.1);
        // By now the ribbon grid has been out for a second, so it is the choice of a ribbon that
        // the button waits for, not the passing of time.
        Assert.Null(run.Host.Find("HomeBtn"));

        run.Driver.Tap("Ribbon2");
        Assert.NotNull(run.Host.Find("HomeBtn"));
        Assert.Null(run.Host.Find("RibenIndicator"));
        Assert.Equal("Packing/ribbon_2", scene.RibbenImage.sprite!.key);
        Assert.True(scene.RibbenImage.enabled);
        run.Advance(0.6);
        Assert.Equal(68, scene.RibbenImage.transform.localPosition.Y, 0.001f);

        run.Driver.Tap("Ribbon3");
        // The ribbon was resting at 68, so a height of 400 or more right after the tap shows that
        // the drop began again and that the picture was not merely exchanged in place.
        Assert.InRange(scene.RibbenImage.transform.localPosition.Y, 400, 800);
        run.Advance(0.6);
        Assert.Equal(68, scene.RibbenImage.transform.localPosition.Y, 0.001f);
        Assert.Equal("Packing/ribbon_3", scene.RibbenImage.sprite!.key);

        var interstitials = run.Interstitials;
        run.Driver.Tap("HomeBtn");
        Assert.True(run.Driver.Find("LoadingPanel").activeSelf);
        run.Advance(3.1);
        Assert.Equal(SceneCatalog.SelectionScene2, run.Scene);
        Assert.Equal(interstitials + 1, run.Interstitials);
    }

    [Theory]
    [InlineData("YesBtn", SceneCatalog.DonutShopping)]
    [InlineData("NoBtn", SceneCatalog.SelectionScene2)]
    public void The_donut_question_pops_up_after_the_last_ribbon_choice(string answer, string then)
    {
        var (run, _) = Arrive(SceneCatalog.PackingScene2);
        // The right flap alone brings out the ribbon grid, so the left one is left open here.
        run.Driver.Tap("RightFlap");
        run.Advance(1.1);
        run.Driver.Tap("Ribbon0");
        run.Advance(2);
        run.Driver.Tap("Ribbon1"); // still choosing: the wait starts again
        // Without a restart, the wait counted from Ribbon0 would have ended 1.9 s ago, so a
        // dialogue that is still tiny shows that Ribbon1 began it anew.
        run.Advance(PackingScene2Layout.DialogueDelay - 0.1);
        Assert.True(run.Driver.Find("Dialogue").transform.localScale.X < 0.01f);
        // The raycast shows that the waiting dialogue does not cover the ribbons; once it has
        // popped up, the same point hits its backdrop.
        Assert.Equal("Ribbon2", run.Host.Input.Raycast(run.Driver.ScreenPointOf(run.Driver.Find("Ribbon2")))?.name);
        run.Advance(0.6);
        Assert.Equal(1, run.Driver.Find("Dialogue").transform.localScale.X, 0.001f);
        Assert.Equal("DialogueBackdrop", run.Host.Input.Raycast(run.Driver.ScreenPointOf(run.Driver.Find("Ribbon2")))?.name);

        var interstitials = run.Interstitials;
        run.Driver.Tap(answer);
        // No time is advanced after the answer, so the scene must change within the tap itself,
        // unlike the home button, which shows a loading panel first.
        Assert.Equal(then, run.Scene);
        Assert.Equal(interstitials + 1, run.Interstitials);
    }
}
