/*
 * Plays the three tools of the mixing bowl one at a time in each mixing scene, checking movement,
 * sound, hints and hand-over. A tool is made ready with Bring and dropped with DropInBowl, whose
 * returned contact time is the zero point for the timings that follow; NaN means no contact. The
 * egg enables the butter, the butter enables the beater, and the beater ends in a loading panel
 * that opens the next scene. Track and Visits compare a tool's path with the points it should
 * pass.
 */
using System.Numerics;
using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game.Tests.Donut;

/// <summary>The egg, the butter and the beater of the mixing bowl in each of the three mixing scenes.</summary>
public class EggButterBeaterTests
{
    /// <summary>
    /// A scene name without a successor, for the case where the loading panel fills but nothing is
    /// loaded.
    /// </summary>
    private const string OtherScene = "SomeOtherKitchen";
    /// <summary>
    /// One frame at 60 a second, about 0.017 s; the timed checks allow two or three of these on
    /// either side.
    /// </summary>
    private const double Frame = 1 / 60.0;

    /// <summary>Every local position the tool takes from now until <paramref name="seconds"/> have passed.</summary>
    private static List<Vector2> Track(MixingBowl k, Transform t, double seconds, Func<bool>? stopWhen = null)
    {
        var path = new List<Vector2>();
        var end = k.Now + seconds;
        // The stop condition is tested before each step, so the clock stands at the frame where it
        // first became true.
        while (k.Now < end && stopWhen?.Invoke() != true)
        {
            k.Driver.Step();
            path.Add(t.anchoredPosition);
        }
        return path;
    }

    /// <summary>Whether the path comes within half a unit of each point, in this order.</summary>
    private static bool Visits(List<Vector2> path, params Vector2[] points)
    {
        var i = 0;
        // A single forward pass in which a sample can match one point at most. Points passed in
        // the wrong order leave i short of the end, while extra positions in between are ignored.
        foreach (var p in path)
            if (i < points.Length && Vector2.Distance(p, points[i]) < 0.5f) i++;
        return i == points.Length;
    }

    [Theory]
    [InlineData(SceneCatalog.DonutMakingScene, 0f, -158f, 1029f, true, "EggIndicator")]
    [InlineData(SceneCatalog.IceCreamMaking, -162f, 8f, -1029f, false, "EggIndicator2")]
    [InlineData(SceneCatalog.PizzaBreadMaking, -162f, 8f, -1029f, false, "EggIndicator")]
    public void The_egg_knocks_cracks_and_hands_over_to_the_butter_as_its_scene_wants(
        string scene, float knockX, float crackX, float restX, bool slidesButterIn, string handOverHint)
    {
        var k = new MixingBowl(scene);
        k.Bring(k.Egg);
        // Together with the next wait this brackets the hint's delay: still hidden at 0.95 s,
        // shown by 1.05 s.
        k.Driver.Advance(0.95);
        Assert.False(k.Hints["EggIndicator"].activeSelf);
        k.Driver.Advance(0.1);
        Assert.True(k.Hints["EggIndicator"].activeSelf); // 1 s after it was enabled

        var contact = k.DropInBowl(k.Egg);
        Assert.False(double.IsNaN(contact));
        // Ends at the butter's enabling, which is the hand-over; five seconds is just the upper
        // limit.
        var path = Track(k, k.Egg.transform, 5, () => k.Butter.enabled);
        var handOver = k.Now;

        // Up, down to the bowl, up again at the cracking place, then off to the side. The sides
        // differ by scene, so restX is positive for the donut and negative for the others.
        Assert.True(Visits(path, new(knockX, 140), new(knockX, 74), new(crackX, 140), new(restX, 140)));
        Assert.False(k.Egg.EggImgs[0].enabled);
        Assert.True(k.Egg.EggImgs[1].enabled && k.Egg.EggImgs[2].enabled);
        Assert.Equal(-31.267f, k.Egg.EggImgs[1].transform.localEulerZ, 0.01f);
        Assert.Equal(43.318f, k.Egg.EggImgs[2].transform.localEulerZ, 0.01f);
        Assert.Equal(new Vector2(6, 3), k.EggInBowl.transform.anchoredPosition);
        Assert.Equal(1f, k.EggInBowl.transform.localScale.X);
        Assert.Equal(1, k.Plays("EggSound"));
        Assert.Equal(1, k.PraisePlays);

        // Six steps of 0.5 s, then in the donut scene the butter's 1 s slide-in.
        Assert.Equal(slidesButterIn ? 4.0 : 3.0, handOver - contact, 0.05);
        // Only the donut scene's egg moves the butter to the counter; in the other two it is
        // enabled while still offstage.
        Assert.Equal(slidesButterIn ? 384f : MixingBowl.Offstage.X, k.Butter.transform.anchoredPosition.X, 0.01f);
        Assert.False(k.Egg.enabled);
        Assert.True(k.Hints[handOverHint].activeSelf);
    }

    [Theory]
    [InlineData(SceneCatalog.DonutMakingScene, -190f, 23.429f, 1069f)]
    [InlineData(SceneCatalog.IceCreamMaking, -13f, -23.429f, -1069f)]
    [InlineData(SceneCatalog.PizzaBreadMaking, -13f, -23.429f, -1069f)]
    public void The_butter_leaves_its_piece_in_the_bowl_and_slides_the_beater_in(string scene, float overX, float angle, float restX)
    {
        var k = new MixingBowl(scene);
        k.Bring(k.Butter);
        k.Driver.Advance(1.05);
        Assert.True(k.Hints["ButterHint"].activeSelf);

        var contact = k.DropInBowl(k.Butter);
        var path = Track(k, k.Butter.transform, 2.0);
        Assert.True(Visits(path, new Vector2(overX, 174)));
        Assert.Equal(angle, k.Butter.transform.localEulerZ, 0.01f);
        k.AdvanceTo(contact + 2.0 + 0.05); // the piece has flown (0.5 + 1.5 s) and is the bowl's now
        // From here the piece belongs to the bowl and no longer to the butter tool, which is about
        // to leave.
        Assert.Same(k.Bowl.transform, k.ButterPiece.parent);
        Assert.Equal(k.ButterPlace.transform.position.X, k.ButterPiece.position.X, 0.01f);
        Assert.Equal(k.ButterPlace.transform.position.Y, k.ButterPiece.position.Y, 0.01f);
        Assert.Equal(new Vector3(0.6f, 0.5f, 1), k.ButterPiece.localScale);

        k.Driver.AdvanceUntil(() => k.Beater.enabled, 2, "the beater to be enabled");
        // The butter's whole sequence, measured from contact; the 2 s limit above only stops the
        // wait from running on.
        Assert.Equal(2.75, k.Now - contact, 0.05);
        Assert.False(k.Butter.enabled);
        Assert.Equal(new Vector2(restX, 174), k.Butter.transform.anchoredPosition);
        Assert.Equal(1, k.Plays("ButterSound"));
        k.Driver.Advance(0.55);
        // The beater slides to the same counter position, X 384, within 0.55 s, when its hint is
        // not yet due.
        Assert.Equal(384f, k.Beater.transform.anchoredPosition.X, 0.01f);
        Assert.False(k.Hints["BeaterHint"].activeSelf);
        k.Driver.Advance(0.5);
        Assert.True(k.Hints["BeaterHint"].activeSelf); // its own hint, 1 s after the hand-over
    }

    [Theory]
    [InlineData(SceneCatalog.DonutMakingScene, -16f, SceneCatalog.DonutShapeMaking)]
    [InlineData(SceneCatalog.PizzaBreadMaking, -16f, SceneCatalog.PizzaShapeMaking)]
    [InlineData(SceneCatalog.IceCreamMaking, 210f, SceneCatalog.IceCreamDecoration)]
    [InlineData(OtherScene, -16f, null)]
    public void The_beater_beats_for_a_fixed_time_and_its_loading_panel_opens_the_next_scene_of_its_line(
        string scene, float settleX, string? next)
    {
        var k = new MixingBowl(scene);
        k.Bring(k.Beater);
        k.Driver.Advance(1.05);
        var contact = k.DropInBowl(k.Beater);
        Assert.False(k.Hints["BeaterHint"].activeSelf);

        // Two frames before the beating starts the beater is already in place but still silent.
        k.AdvanceTo(contact + 0.6 - 2 * Frame);
        Assert.Equal(new Vector2(settleX, 174), k.Beater.transform.anchoredPosition);
        Assert.Equal(0, k.Plays("BeaterSound"));

        k.AdvanceTo(contact + 0.6 + 2 * Frame);
        Assert.Equal(0f, k.Beater.transform.localEulerZ, 0.01f); // upright from 0.3 s to 0.6 s
        var sound = k.Beater.BeaterSound;
        Assert.True(sound.isPlaying);
        Assert.True(k.Mixture.gameObject.activeSelf && k.Mixture.enabled);
        Assert.True(k.Beater.GetComponent<Animation>()!.enabled);
        Assert.False(k.Beater.GetComponent<Collider2D>()!.enabled);
        Assert.True(k.Beater.GetComponent<DesignerTween>()!.IsPlaying);

        // Held still in the bowl while it beats: a new drag moves nothing and nothing restarts.
        var during = k.Beater.transform.anchoredPosition;
        // The drag lasts ten frames while the tool is busy; the single BeaterSound play counted
        // further down also depends on it being ignored.
        k.DragTo(k.Beater, new Vector2(-300, 300), frames: 10);
        Assert.Equal(during, k.Beater.transform.anchoredPosition);

        // Beating runs for 3.95 s from the 0.6 s mark, hence 4.55 s after contact.
        k.AdvanceTo(contact + 4.55 - 2 * Frame);
        Assert.True(sound.isPlaying);
        Assert.False(k.Balloons.activeSelf);
        k.AdvanceTo(contact + 4.55 + 2 * Frame);
        Assert.False(sound.isPlaying);
        Assert.False(k.Mixture.enabled);
        Assert.True(k.Mixture.gameObject.activeSelf); // it stops where it is
        Assert.True(k.Balloons.activeSelf);
        Assert.False(k.Driver.Find("CloseBtn").GetComponent<Image>()!.enabled);
        // The fade panel now catches pointer input, so what lies beneath it cannot be tapped
        // during the ending.
        Assert.True(k.Driver.Find("FadePanel").GetComponent<Image>()!.raycastTarget);
        // Either of the two celebration sounds may be chosen, but the sum shows that just one was
        // played.
        Assert.Equal(1, k.Plays("Yay") + k.Plays("Fanfare"));
        Assert.Equal(1, k.PraisePlays);
        Assert.Equal(1, k.Plays("CompleteSound"));
        Assert.Equal(1, k.Plays("BeaterSound"));
        Assert.Equal(1, k.Plays("HitSound"));

        k.AdvanceTo(contact + 5.05 + 2 * Frame);
        // The beater takes half a second to rise out of view and is then deactivated; the loading
        // panel follows two seconds later.
        Assert.False(k.Beater.gameObject.activeSelf);
        Assert.Equal(1009f, k.Beater.transform.anchoredPosition.Y, 0.01f);
        k.AdvanceTo(contact + 7.05 - 2 * Frame);
        Assert.False(k.Beater.LoadingPanel.gameObject.activeSelf);
        k.AdvanceTo(contact + 7.05 + 2 * Frame);
        Assert.True(k.Beater.LoadingPanel.gameObject.activeSelf);

        // 0.6 + 3.95 + 0.5 + 2 + 3 s from the contact to the scene change.
        k.AdvanceTo(contact + 10.05 - 3 * Frame);
        Assert.Equal(scene, k.Scene);
        // The margin is three frames here, as the scene change comes last in the chain of timed
        // steps.
        k.AdvanceTo(contact + 10.05 + 3 * Frame);
        Assert.Equal(next ?? scene, k.Scene);
        // Without a next scene the full bar proves that the panel ran to its end and the scene
        // stayed by choice, not for lack of time.
        if (next == null) Assert.Equal(1f, k.Fill.fillAmount);
    }

    [Theory]
    [InlineData("Butter", "ButterHint", false)]
    [InlineData("Beater", "BeaterHint", false)]
    [InlineData("Butter", "ButterHint", true)]
    public void A_tool_taken_before_its_hint_was_due_gets_no_hint_after_it(string toolName, string hintName, bool stillInHand)
    {
        var k = new MixingBowl(SceneCatalog.DonutMakingScene);
        IngredientTool tool = toolName == "Butter" ? k.Butter : k.Beater;
        k.Bring(tool);
        k.Driver.Step();
        // Two ways of being early: still held when the hint falls due, or already dropped in the
        // bowl by then.
        if (stillInHand)
        {
            // Picked up at once and held over the counter while the hint falls due.
            var at = k.Driver.ScreenPointOf(tool.gameObject);
            k.Driver.Press(at);
            k.Host.Input.PostPointerMove(at + new Vector2(0, 60));
            // Holds past the 1 s at which the hint would have appeared.
            k.Driver.Advance(1.2);
            Assert.False(k.Hints[hintName].activeSelf);
            k.Driver.Release(at + new Vector2(0, 60));
            k.Driver.Step();
            Assert.True(k.Hints[hintName].activeSelf); // dropped away: its hint comes back with it
            return;
        }
        // The drop must really reach the bowl, or the hint would rightly return and the check
        // below would test the wrong case.
        Assert.False(double.IsNaN(k.DropInBowl(tool)));
        k.Driver.Advance(2);
        Assert.False(k.Hints[hintName].activeSelf);
    }
}
