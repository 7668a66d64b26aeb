/*
 * Drives the milk, flour, baking powder and sugar of a MixingBowl and compares position, angle,
 * sound, praise and hand-over with the values expected for each scene. Times count from the first
 * contact with the bowl, which DropInBowl returns, and a tool that disables itself marks the
 * hand-over. Further tests cover what the baking powder enables, when hints show, and a drop that
 * misses the bowl.
 */
using System.Numerics;
using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game.Tests.Donut;

/// <summary>The four pouring tools of the mixing bowl, played in each of the three mixing scenes.</summary>
public class MixingPourTests
{
    /// <summary>
    /// The margin for timed checks: events are looked for two frames before and two frames after
    /// the expected moment.
    /// </summary>
    private const double Frame = 1 / 60.0;
    private const string Donut = SceneCatalog.DonutMakingScene, IceCream = SceneCatalog.IceCreamMaking, Dough = SceneCatalog.PizzaBreadMaking;

    /// <summary>
    /// Brings an angle into 0 to 360 so that equal directions compare equal: -159.9 becomes 200.1,
    /// and 85.8 stays as it is. The second remainder is needed because % keeps the sign of a
    /// negative angle.
    /// </summary>
    private static float Degrees(float angle) => ((angle % 360) + 360) % 360;

    private static PourTool Tool(MixingBowl k, string name) => name switch
    {
        "Milk" => k.Milk,
        "Flour" => k.Flour,
        "BakingPowder" => k.BakingPowder,
        _ => k.Sugar,
    };

    /// <summary>
    /// The object that follows each tool in the chain milk, flour, baking powder, sugar, egg. Its X
    /// position shows whether the tool slid it in.
    /// </summary>
    private static Transform SlidIn(MixingBowl k, string name) => name switch
    {
        "Milk" => k.Flour.transform,
        "Flour" => k.BakingPowder.transform,
        "BakingPowder" => k.Sugar.transform,
        _ => k.Egg.transform,
    };

    [Theory]
    // scene, tool, pour x, pour angle, content x and y scale, praise (s after contact), slides the next one in, hint at hand-over, hand-over (s)
    [InlineData(Donut, "Milk", -29f, 85.8f, 0.9125999f, 0.6274125f, 5.2, true, "FlourIndicator", 6.4)]
    [InlineData(Donut, "Flour", -124f, 85.8f, 1f, 1f, 5.0, true, "BakingPowderIndicator", 6.5)]
    [InlineData(Donut, "BakingPowder", 3f, 85.8f, 1f, 1f, 5.0, true, "BakingPowderIndicator", 6.7)]
    [InlineData(Donut, "Sugar", -22.7f, 128.6f, 1f, 1f, 5.0, true, "HandIndicator", 6.5)]
    [InlineData(IceCream, "Milk", 125f, 85.8f, 0.9125999f, 0.6274125f, 5.2, false, "FlourIndicator", 6.4)]
    [InlineData(IceCream, "Flour", 125f, 85.8f, 1f, 1f, 5.0, false, "BakingPowderIndicator", 6.5)]
    [InlineData(IceCream, "BakingPowder", 125f, 85.8f, 1f, 1f, 5.0, false, "SugarIndicator", 6.7)]
    [InlineData(IceCream, "Sugar", 22.7f, -159.9f, 1f, 1f, 5.0, false, "HandIndicator2", 6.5)]
    [InlineData(Dough, "Milk", -29f, 85.8f, 0.9125999f, 0.6274125f, 5.2, false, "FlourIndicator", 6.4)]
    [InlineData(Dough, "Flour", -124f, 85.8f, 1f, 1f, 5.0, true, "BakingPowderIndicator", 6.5)]
    [InlineData(Dough, "BakingPowder", 3f, 85.8f, 0.45604f, 0.45604f, 5.0, true, "BakingPowderIndicator", 6.7)]
    [InlineData(Dough, "Sugar", 22.7f, -159.9f, 1f, 1f, 5.0, false, "HandIndicator", 6.5)]
    public void Each_pouring_tool_pours_with_the_constants_of_its_scene(string scene, string toolName, float pourX, float angle,
        float scaleX, float scaleY, double praiseAt, bool slidesIn, string handOverHint, double handOverAt)
    {
        var k = new MixingBowl(scene);
        var tool = Tool(k, toolName);
        // Build leaves the tool disabled and offstage, so without this call the drag would not
        // stand for a normal turn.
        k.Bring(tool);
        var contact = k.DropInBowl(tool);

        // By 1.5 s after contact the tool must have reached its pouring place and angle. For the
        // donut scene's milk that is (-29, 174) at 85.8 degrees.
        k.AdvanceTo(contact + 1.5 + 2 * Frame);
        Assert.Equal(new Vector2(pourX, 174), tool.transform.anchoredPosition);
        Assert.Equal(Degrees(angle), Degrees(tool.transform.localEulerZ), 0.01f);
        Assert.Equal(IngredientTool.PouringDrawOrder, tool.DrawOrder);
        Assert.Equal(1, k.Plays("FloorSound"));

        k.AdvanceTo(contact + praiseAt - 2 * Frame);
        // With praise expected at 5.2 s the count must still be 0 at about 5.17 s and be 1 at
        // about 5.23 s, so praise that comes early, late or twice fails.
        Assert.Equal(0, k.PraisePlays);
        k.AdvanceTo(contact + praiseAt + 2 * Frame);
        Assert.Equal(1, k.PraisePlays);

        // The tool's own enabled flag is the signal. If it does not drop within 3 s the run gives
        // up with the name of the tool.
        k.Driver.AdvanceUntil(() => !tool.enabled, 3, toolName + " to hand over");
        Assert.Equal(handOverAt, k.Now - contact, 0.05);
        var content = k.Contents[toolName].transform.localScale;
        Assert.Equal(scaleX, content.X, 0.0001f);
        Assert.Equal(scaleY, content.Y, 0.0001f);
        Assert.Equal(MixingBowlPour.RestPosition, tool.transform.anchoredPosition);
        Assert.Equal(IngredientTool.AfterPourDrawOrder, tool.DrawOrder);
        // Where no slide is expected, the next object must still stand at X 1300; this catches a
        // scene that brings in a tool it should not.
        Assert.Equal(slidesIn ? MixingBowlPour.SlideInX : MixingBowl.Offstage.X, SlidIn(k, toolName).anchoredPosition.X, 0.01f);
        Assert.True(k.Hints[handOverHint].activeSelf);
    }

    /// <summary>Stands in for the dough scene's salt, carried by the object the baking powder hands over to.</summary>
    private sealed class Salt : IngredientTool
    {
        public Image SaltIndicator { get; set; } = null!;
        protected override Image HintImage => SaltIndicator;
        protected override Image? NextHintImage => null;
        protected override Component? NextTool => null;
        /// <summary>
        /// Ends at once, so this tool does nothing on contact; the test needs only its enabled
        /// flag.
        /// </summary>
        protected override IEnumerable<object?> ContactSteps() { yield break; }
    }

    [Theory]
    [InlineData(Dough, true)]
    [InlineData(Donut, false)]
    public void The_baking_powder_enables_the_salt_on_its_next_object_but_never_the_sugar(string scene, bool hasSalt)
    {
        Salt? salt = null;
        var k = new MixingBowl(scene, (bowl, h, tools) =>
        {
            if (!hasSalt) return;
            // Added to the sugar's own object, so one object carries two disabled tools. The
            // baking powder has to pick the salt and leave the sugar alone.
            salt = bowl.Sugar.gameObject.AddComponent<Salt>(s =>
            {
                s.enabled = false;
                s.SaltIndicator = bowl.Hint("SaltIndicator", tools).GetComponent<Image>()!;
            });
        });
        k.Bring(k.BakingPowder);
        k.DropInBowl(k.BakingPowder);
        k.Driver.AdvanceUntil(() => !k.BakingPowder.enabled, 8, "the baking powder to hand over");
        Assert.False(k.Sugar.enabled);
        // Without salt the variable stays null and counts as not enabled, which matches the
        // expected false.
        Assert.Equal(hasSalt, salt?.enabled ?? false);
    }

    [Fact]
    public void The_milk_shows_its_hint_0_8_s_after_it_starts_and_a_missed_drop_brings_it_back_with_its_hint()
    {
        var k = new MixingBowl(Donut);
        k.Bring(k.Milk);
        var hint = k.Hints["MilkIndicator"];
        // The two waits look at 0.75 s and 0.85 s, on either side of the 0.8 s delay.
        k.Driver.Advance(0.75);
        Assert.False(hint.activeSelf);
        k.Driver.Advance(0.1);
        Assert.True(hint.activeSelf);

        var start = k.Milk.transform.anchoredPosition;
        k.Driver.Press(k.Driver.ScreenPointOf(k.Milk.gameObject));
        // Moves straight up from (384, 0) to (384, 300). The tool's left edge stays at X 324 while
        // the bowl ends at 260, so they never touch and UseCount stays 0.
        k.Host.Input.PostPointerMove(k.Driver.CanvasToScreen(start + new Vector2(0, 300)));
        k.Driver.Step();
        Assert.False(hint.activeSelf); // the whole hint object hides while dragging
        k.Driver.Release(k.Driver.CanvasToScreen(start + new Vector2(0, 300)));
        Assert.Equal(start, k.Milk.transform.anchoredPosition);
        Assert.True(hint.activeSelf);
        Assert.Equal(1, k.Plays("BackToolSound"));
        Assert.Equal(0, k.Milk.UseCount);
    }

    [Theory]
    [InlineData("waiting", true)]
    [InlineData("poured", false)]
    [InlineData("in hand", false)]
    public void The_baking_powder_shows_the_sugars_hint_only_while_the_sugar_still_waits(string sugar, bool hintShown)
    {
        var k = new MixingBowl(Donut);
        // Done in all three cases, so that only what happens to the sugar afterwards differs: left
        // alone, used up, or held by the pointer.
        k.Sugar.enabled = true; // usable from the start of the scene
        if (sugar == "poured")
        {
            k.Bring(k.Sugar);
            k.DropInBowl(k.Sugar);
            k.Driver.AdvanceUntil(() => !k.Sugar.enabled, 10, "the sugar to hand over");
        }
        k.Bring(k.BakingPowder);
        k.DropInBowl(k.BakingPowder);
        // Counted from the end of the drop, this still leaves time before the hand-over, about 6.7
        // s after contact, to pick up the sugar.
        k.Driver.Advance(5.7); // the sugar has slid in
        if (sugar == "in hand")
        {
            var at = k.Driver.ScreenPointOf(k.Sugar.gameObject);
            k.Driver.Press(at);
            // The pointer is not released, so the sugar is still being dragged when the baking
            // powder decides about the hint.
            k.Host.Input.PostPointerMove(at + new Vector2(0, 80));
            k.Driver.Step();
        }
        k.Driver.AdvanceUntil(() => !k.BakingPowder.enabled, 3, "the baking powder to hand over");
        Assert.Equal(hintShown, k.Hints["BakingPowderIndicator"].activeSelf);
    }
}
