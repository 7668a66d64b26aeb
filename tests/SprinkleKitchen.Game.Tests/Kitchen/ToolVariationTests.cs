/*
 * Tries options of IngredientTool with two small tools defined here: OvenTin, which ends the scene
 * on its second use, and Topping, which acts only on release. Kitchen puts either one into a
 * BatterKitchen beside an oven that carries the target tag, and the fill callback gives the tool
 * its hint and sounds. Pointer drags then drive the base class, which counts the use and runs the
 * tool's ContactSteps. The last test stands apart and reads per-scene constants from a SceneTable.
 */
using System.Numerics;
using SprinkleKitchen.Engine;
using static SprinkleKitchen.Game.Tests.FixtureParts;

namespace SprinkleKitchen.Game.Tests.Kitchen;

/// <summary>The family's variations used by later kitchen lines, and the finish celebration that ends a scene.</summary>
public class ToolVariationTests
{
    /// <summary>
    /// Seconds from the finishing contact until the callback given to FinishScene runs; the test
    /// measures its two last samples against it.
    /// </summary>
    public const double LoadDelay = 2;

    /// <summary>An oven tin: aims at anything tagged "CakeBowl", has a hint object, may be used twice and ends
    /// the scene on the second use.</summary>
    private sealed class OvenTin : IngredientTool
    {
        public OvenTin()
        {
            Target = ToolTarget.Tagged("CakeBowl");
            // Makes a drag switch off the whole hint object, where the batter tools switch off
            // only its image.
            HintAsObject = true;
            UseLimit = 2;
        }

        public Image TinIndicator { get; set; } = null!;
        public AudioSource[] winSound { get; set; } = [];
        public GameObject BaloonsParticle { get; set; } = null!;
        public AudioSource CompleteSound { get; set; } = null!;
        public bool LoadingStarted { get; private set; }

        protected override Image HintImage => TinIndicator;
        /// <summary>
        /// With neither a next hint nor a next tool, this tool hands over to nothing when it is
        /// done.
        /// </summary>
        protected override Image? NextHintImage => null;
        protected override Component? NextTool => null;

        protected override IEnumerable<object?> ContactSteps()
        {
            // UseCount already includes the use being handled, so the first contact stops here (1
            // < 2) and the second goes on to the finish (2 < 2 is false).
            if (UseCount < 2) yield break;
            // The callback only sets a flag, which lets the test see when loading would begin
            // without leaving the scene.
            FinishScene(winSound, BaloonsParticle, CompleteSound, LoadDelay, () => LoadingStarted = true, praiseInside: true);
        }
    }

    /// <summary>A topping that acts only when it is let go over the tray.</summary>
    private sealed class Topping : IngredientTool
    {
        public Topping()
        {
            Target = ToolTarget.Tagged("CakeBowl");
            DecidedOnRelease = true;
        }

        public Image ToppingIndicator { get; set; } = null!;
        public int Actions { get; private set; }
        protected override Image HintImage => ToppingIndicator;
        protected override Image? NextHintImage => null;
        protected override Component? NextTool => null;

        protected override IEnumerable<object?> ContactSteps()
        {
            Actions++;
            // This statement makes the method an iterator, so Actions goes up only when the base
            // class steps through the sequence, not when it calls the method.
            yield break;
        }
    }

    private static readonly Vector2 OvenAt = new(600, -300);

    /// <summary>
    /// The tool and the balloons are assigned inside the extra callback, so the returned tuple is
    /// complete only because the BatterKitchen constructor runs that callback before it returns.
    /// </summary>
    private static (BatterKitchen k, T tool, GameObject balloons) Kitchen<T>(Action<T, EngineHost, Transform> fill)
        where T : IngredientTool, new()
    {
        T tool = null!;
        GameObject balloons = null!;
        var k = new BatterKitchen(extra: (h, c, kitchen) =>
        {
            var oven = h.CreateObject("oven", c);
            oven.tag = "CakeBowl";
            oven.transform.anchoredPosition = OvenAt;
            oven.AddComponent<BoxCollider2D>(b => b.size = new Vector2(300, 300));
            balloons = h.CreateObject("Balloons", c);
            balloons.SetActive(false);
            var go = h.CreateObject("Tin", c);
            go.transform.anchoredPosition = new Vector2(500, 350);
            go.transform.sizeDelta = new Vector2(160, 160);
            go.AddComponent<Image>();
            go.AddComponent<BoxCollider2D>(b => { b.size = new Vector2(160, 160); b.isTrigger = true; });
            var hint = h.CreateObject("TinHint", c);
            // The hint is no raycast target, so it cannot take a press meant for the tin.
            hint.AddComponent<Image>(i => i.raycastTarget = false);
            hint.SetActive(false);
            // Equipping comes last because fill looks up TinHint and Balloons by name with Single,
            // which throws unless exactly one such object exists.
            tool = kitchen.Equipment.Equip<T>(go, t => fill(t, h, c));
        });
        return (k, tool, balloons);
    }

    [Fact]
    public void A_tool_of_several_uses_aimed_by_tag_ends_the_scene_and_the_fade_panel_then_blocks_every_press()
    {
        var (k, tin, balloons) = Kitchen<OvenTin>((t, h, c) =>
        {
            t.TinIndicator = h.AllObjects().Single(o => o.name == "TinHint").GetComponent<Image>()!;
            t.winSound = [Sound(h, c, "Win1", "fanfare"), Sound(h, c, "Win2", "yay")];
            t.CompleteSound = Sound(h, c, "CompleteSound", "chime");
            t.BaloonsParticle = h.AllObjects().Single(o => o.name == "Balloons");
        });
        var hint = tin.TinIndicator.gameObject;
        k.Driver.Advance(1.1);
        Assert.True(hint.activeSelf);
        k.Driver.Tap("NextBtn");
        Assert.Equal(1, k.NextButtonClicks); // the button works before the finish

        // The bowl is not its target: only the tag counts.
        k.DragTo(tin, BatterKitchen.BowlCentre);
        Assert.Equal(0, tin.UseCount);

        // First use: it still follows the finger, and a release away from the oven sends it back.
        var start = tin.transform.anchoredPosition;
        // The end point (600, -550) is 100 units below the oven's lower edge at -450, and the tin
        // reaches only 80 units up from its centre, so the release counts as a miss although the
        // way there crossed the oven.
        k.DragTo(tin, OvenAt + new Vector2(0, -250), frames: 30);
        Assert.Equal(1, tin.UseCount);
        Assert.Equal(start, tin.transform.anchoredPosition);
        Assert.True(hint.activeSelf); // the hint object is back after the drag

        k.Driver.Press(k.Screen(start));
        // Moving down by 100 only brings the tin to Y 250, far above the oven's top edge at -150,
        // so this drag does not spend the second use.
        k.Host.Input.PostPointerMove(k.Screen(start + new Vector2(0, -100)));
        k.Driver.Step();
        Assert.False(hint.activeSelf); // hidden as a whole while dragging
        k.Driver.Release(k.Screen(start + new Vector2(0, -100)));

        var close = k.Driver.Find("CloseBtn").GetComponent<Image>()!;
        var panel = k.Driver.Find("FadePanel").GetComponent<Image>()!;
        Assert.True(close.enabled);
        var finishedAt = k.DragTo(tin, OvenAt);
        Assert.Equal(2, tin.UseCount);

        Assert.False(close.enabled);
        Assert.True(panel.raycastTarget);
        Assert.True(balloons.activeSelf);
        // One sound is picked from each group and which one is not fixed, so the counts are added
        // up and must come to exactly one.
        Assert.Equal(1, k.Plays("Win1") + k.Plays("Win2"));
        Assert.Equal(1, k.Plays("CompleteSound"));
        Assert.Equal(1, k.Plays("Great") + k.Plays("Yummy") + k.Plays("Wow"));
        // The small tolerance keeps sounds logged at the moment of contact in spite of rounding.
        // HitSound belongs to the contact itself and is left out, which leaves the win sound, the
        // praise voice and the complete sound in that order.
        var order = k.Host.Audio.PlayLog.Where(r => r.Kind == SoundKind.Play && r.Time >= finishedAt - 1e-6)
            .Select(r => r.SourceName).Where(n => n != "HitSound").ToList();
        Assert.Equal(3, order.Count);
        Assert.StartsWith("Win", order[0]);
        Assert.Equal("CompleteSound", order[2]);

        k.AdvanceTo(finishedAt + 0.6);
        Assert.Equal(0.6f, panel.alpha, 0.001f);
        // Tap returns the object that was hit: at alpha 0.6 the panel is still partly see-through,
        // yet it already takes the press in place of the button.
        Assert.Same(panel.gameObject, k.Driver.Tap("NextBtn"));
        Assert.Equal(1, k.NextButtonClicks);

        // Samples at 1.97 s and 2.03 s after contact enclose the 2 s delay.
        k.AdvanceTo(finishedAt + LoadDelay - 0.03);
        Assert.False(tin.LoadingStarted);
        k.AdvanceTo(finishedAt + LoadDelay + 0.03);
        Assert.True(tin.LoadingStarted);
    }

    [Theory]
    [InlineData(true, 1, 0)]   // let go over the tray: the action, not the return sound
    [InlineData(false, 0, 1)]  // let go elsewhere: the ordinary miss
    public void A_tool_decided_on_release_acts_only_when_let_go_on_its_target(bool onTarget, int actions, int returns)
    {
        var (k, topping, _) = Kitchen<Topping>((t, h, _) =>
            t.ToppingIndicator = h.AllObjects().Single(o => o.name == "TinHint").GetComponent<Image>()!);
        var start = topping.transform.anchoredPosition;
        // Every drag passes over the tray; only where it ends counts.
        k.DragTo(topping, onTarget ? OvenAt : OvenAt + new Vector2(0, -300), frames: 30);

        Assert.Equal(actions, topping.Actions);
        Assert.Equal(actions, topping.UseCount);
        Assert.Equal(returns, k.Plays("BackToolSound"));
        // The topping goes back to its start in both cases; only the action and the return sound
        // tell a hit from a miss.
        Assert.Equal(start, topping.transform.anchoredPosition);
    }

    [Fact]
    public void A_member_serving_several_scenes_reads_its_constants_by_scene_name()
    {
        // The constructor argument serves scenes without an entry of their own, so MakingScene
        // reads 0.5 from it while DonutMakingScene reads the changed copy with 0.3.
        var table = new SceneTable<PourSettings>(DragDropFlour.Constants)
        {
            ["DonutMakingScene"] = DragDropFlour.Constants with { ContentScale = 0.3f },
        };
        Assert.Equal(0.3f, table["DonutMakingScene"].ContentScale);
        Assert.Equal(0.5f, table["MakingScene"].ContentScale);
    }
}
