/*
 * Exercises IngredientTool through BatterKitchen, a kitchen built in code, with a fresh one for
 * each test. PlayUntil or DropInBowl brings the kitchen to the tool or moment of interest, a drag
 * follows, and the tests then read positions, hint state, UseCount and the number of times each
 * sound has played. DropInBowl returns a time that later AdvanceTo calls count from, so the
 * samples in a test have to be taken in rising order.
 */
using System.Numerics;
using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game.Tests.Kitchen;

/// <summary>The drag, drop and hand-over rules every ingredient tool shares, played on the batter kitchen.</summary>
public class IngredientToolTests
{
    [Theory]
    [InlineData("Flour")]  // its drag begins where the scene put it
    [InlineData("Butter")] // its drag begins where the milk's slide-in left it, not where the scene put it
    public void A_drop_away_from_the_bowl_puts_the_tool_back_where_that_drag_began(string toolName)
    {
        var k = new BatterKitchen();
        k.PlayUntil(toolName);
        var tool = k.Tool(toolName);
        var began = tool.transform.anchoredPosition;
        var hint = k.Hint(toolName);
        Assert.True(hint.enabled && hint.gameObject.activeSelf);

        var screenFrom = k.Screen(began);
        k.Driver.Press(screenFrom);
        k.Host.Input.PostPointerMove(screenFrom + new Vector2(150, -250));
        k.Driver.Step();
        Assert.False(hint.enabled); // off while dragging
        Assert.NotEqual(began, tool.transform.anchoredPosition);
        // Compared as a difference, because reaching the butter means earlier steps have already
        // been played in this kitchen.
        var backBefore = k.Plays("BackToolSound");
        k.Driver.Release(screenFrom + new Vector2(150, -250));

        Assert.Equal(began, tool.transform.anchoredPosition); // at once, no tween
        Assert.True(hint.enabled);
        Assert.Equal(backBefore + 1, k.Plays("BackToolSound"));
        Assert.False(k.Host.AllObjects().Single(o => o.name == "MoveSound").GetComponent<AudioSource>()!.isPlaying);
        Assert.Equal(0, tool.UseCount);
    }

    [Fact]
    public void A_drag_that_reaches_the_bowl_freezes_the_tool_and_the_release_does_not_send_it_back()
    {
        var k = new BatterKitchen();
        var contact = k.DragTo(k.Flour, new Vector2(800, -50), frames: 30); // through the bowl and far beyond

        // DragTo returns the time of contact, and NaN would mean that the tool never touched its
        // target.
        Assert.False(double.IsNaN(contact));
        Assert.Equal(1, k.Flour.UseCount);
        Assert.Equal(1, k.Plays("HitSound"));
        Assert.Equal(0, k.Plays("BackToolSound"));
        var x = k.Flour.transform.anchoredPosition.X;
        Assert.InRange(x, -400f, 250f); // near where it touched the bowl, neither at the finger nor at its start
        Assert.False(k.Hint("Flour").enabled);
    }

    /// <summary>
    /// The expected distance is the pointer movement divided by the canvas scale: 100 pixels move
    /// the tool 100 units at 1920 by 1080, but 50 units at 3840 by 2160, where the scale is 2.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 100f)]
    [InlineData(3840, 2160, 50f)]
    public void A_drag_moves_the_tool_by_the_pointer_movement_over_the_canvas_scale(int width, int height, float expected)
    {
        var k = new BatterKitchen(new HostOptions { ScreenWidth = width, ScreenHeight = height });
        var start = k.Flour.transform.anchoredPosition;
        var press = k.Screen(start);
        k.Driver.Press(press);
        k.Host.Input.PostPointerMove(press + new Vector2(100, 0));
        k.Driver.Step();
        Assert.Equal(start + new Vector2(expected, 0), k.Flour.transform.anchoredPosition);
        // This position is again measured from the press point, so the tool must end at the whole
        // offset, with nothing lost or counted twice from the first move.
        k.Host.Input.PostPointerMove(press + new Vector2(100, 100));
        k.Driver.Step();
        Assert.Equal(start + new Vector2(expected, expected), k.Flour.transform.anchoredPosition);
    }

    [Fact]
    public void The_first_hint_shows_one_second_after_the_scene_starts_and_each_next_hint_one_second_after_its_hand_over()
    {
        var k = new BatterKitchen();
        var flourHint = k.Hint("Flour").gameObject;
        // The samples at 0.95 s and 1.05 s bracket the one-second delay and leave room for the
        // length of a frame.
        k.AdvanceTo(0.95);
        Assert.False(flourHint.activeSelf);
        k.AdvanceTo(1.05);
        Assert.True(flourHint.activeSelf);

        k.DropInBowl(k.Flour);
        // The hand-over is seen as the next tool's component becoming enabled, and the clock is
        // read at once, as the delay of the next hint runs from there.
        k.Driver.AdvanceUntil(() => k.BakingPowder.enabled, 10, "the hand-over to the baking powder");
        var handOver = k.Now;
        var powderHint = k.Hint("BakingPowder");
        Assert.True(powderHint.enabled); // the image is switched on by the hand-over...
        Assert.False(powderHint.gameObject.activeSelf); // ...the object by the tool's own start-up
        k.AdvanceTo(handOver + 0.95);
        Assert.False(powderHint.gameObject.activeSelf);
        k.AdvanceTo(handOver + 1.05);
        Assert.True(powderHint.gameObject.activeSelf);
    }

    [Fact]
    public void While_the_flour_pours_the_baking_powder_and_milk_cannot_be_dragged_and_a_handed_over_tool_ignores_drags()
    {
        var k = new BatterKitchen();
        var t0 = k.DropInBowl(k.Flour);
        // The flour goes to rest only 7 s after the drop, so at 3 s it is still at work and
        // neither waiting tool may react.
        k.AdvanceTo(t0 + 3);
        foreach (var waiting in new IngredientTool[] { k.BakingPowder, k.Milk })
        {
            var at = waiting.transform.anchoredPosition;
            k.DragTo(waiting, BatterKitchen.BowlCentre);
            Assert.Equal(at, waiting.transform.anchoredPosition);
            Assert.Equal(0, waiting.UseCount);
        }

        k.Driver.AdvanceUntil(() => !k.Flour.enabled, 10, "the flour to hand over");
        k.Driver.Advance(1.1); // the flour reaches its rest position
        var rest = k.Flour.transform.anchoredPosition;
        Assert.Equal(new Vector2(981.0001f, 63f), rest);
        // The unchanged position alone could also mean a drag that was sent back; the missing
        // return sound below shows that no drag began.
        k.DragTo(k.Flour, new Vector2(200, -300));
        Assert.Equal(rest, k.Flour.transform.anchoredPosition);
        Assert.Equal(0, k.Plays("BackToolSound"));
    }

    [Fact]
    public void Praise_plays_one_voice_starts_the_confetti_and_pops_the_matching_word()
    {
        var k = new BatterKitchen();
        var t0 = k.DropInBowl(k.Flour);
        k.AdvanceTo(t0 + 7.05); // the flour praises as it goes to rest, at 7 s
        // Collects the voices that have sounded, so Single fails both when none played and when
        // two did.
        var voices = new[] { "Great", "Yummy", "Wow" }.Where(v => k.Plays(v) > 0).ToList();
        Assert.Single(voices);
        Assert.True(k.Confetti.isPlaying);
        Assert.Equal(voices[0] + "!", k.Word.Word.text);

        var peak = 0f;
        // The scale is sampled frame by frame because the overshoot is brief and one later reading
        // would find the word back at its normal size.
        for (var i = 0; i < 30; i++)
        {
            k.Driver.Step();
            peak = Math.Max(peak, k.Word.transform.localScale.X);
        }
        Assert.True(peak > 1.02f, $"the word should overshoot as it pops, peaked at {peak}");
        // Thirty frames have already passed, so waiting for the full pop, hold and fade times ends
        // safely after the word has gone.
        k.Driver.Advance(PraiseWord.PopSeconds + PraiseWord.HoldSeconds + PraiseWord.FadeSeconds);
        Assert.Equal(0f, k.Word.Word.alpha);
    }

    [Fact]
    public void The_voices_are_chosen_at_random_from_the_host_seed()
    {
        // Builds a new kitchen for each call, so the seed is the only thing that differs between
        // two results.
        string Voice(int seed)
        {
            var k = new BatterKitchen(new HostOptions { Seed = seed });
            var t0 = k.DropInBowl(k.Flour);
            k.AdvanceTo(t0 + 7.05);
            return k.Word.Word.text;
        }
        // Twelve fixed seeds keep the test repeatable, and comparing whole sets requires each of
        // the three words to turn up and no other.
        var words = Enumerable.Range(1, 12).Select(Voice).ToHashSet();
        Assert.Equal(new HashSet<string> { "Great!", "Yummy!", "Wow!" }, words);
        Assert.Equal(Voice(5), Voice(5));
    }
}
