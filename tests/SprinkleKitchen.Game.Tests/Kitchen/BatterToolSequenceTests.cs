/*
 * Checks when each batter tool moves, sounds, shows things and hands over, by stepping a
 * BatterKitchen to moments counted from first contact with the bowl. Each test plays the chain up
 * to its tool, drops that tool in the bowl and keeps the returned time as t0. Most checks come in
 * pairs just before and just after an event, so they must run in time order: the clock cannot go
 * back.
 */
using System.Numerics;
using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game.Tests.Kitchen;

/// <summary>The contact sequences of the five batter tools, timed from the frame the tool touched the bowl.</summary>
public class BatterToolSequenceTests
{
    /// <summary>
    /// Each row starts at the scale where the row before it ended. A null slide-in means the next
    /// tool already stands on the canvas, so no second is spent bringing it in.
    /// </summary>
    public static TheoryData<string, float, float, float, float?, string> Pours => new()
    {
        // tool, content scale before, content scale after, settle time, slide-in x, next tool
        { "Flour", 0f, 0.5f, 0.5f, null, "BakingPowder" },
        { "BakingPowder", 0.5f, 0.65f, 0.5f, null, "Milk" },
        { "Milk", 0.65f, 0.81f, 0.2f, 314f, "Butter" },
    };

    /// <summary>
    /// One timeline serves three tools; only the settle time and the slide-in shift its end, so a
    /// change to the shared pour shows up in all three rows.
    /// </summary>
    [Theory]
    [MemberData(nameof(Pours))]
    public void The_standard_pour_runs_on_its_table_of_constants(string toolName, float scaleBefore, float scaleAfter,
        float settle, float? slideInX, string nextName)
    {
        var k = new BatterKitchen();
        k.PlayUntil(toolName);
        var tool = k.Tool(toolName);
        var next = k.Tool(nextName);
        var content = k.FlourInBowl.transform;
        var pourSound = k.Host.AllObjects().Single(o => o.name == "FloorSound").GetComponent<AudioSource>()!;
        // Earlier tools have already used this source, so the test looks for one more play rather
        // than a total; before the milk the count is not zero.
        var pours = k.Plays("FloorSound");
        var t0 = k.DropInBowl(tool);

        k.AdvanceTo(t0 + 0.98); // the tilt waits for the move
        Assert.Equal(0f, tool.transform.localEulerZ, 0.01f);
        k.AdvanceTo(t0 + 1.02); // in the pour position
        Assert.Equal(new Vector2(-39f, 77.9f), tool.transform.anchoredPosition);
        // The draw order tells the phases apart: 0 while moving into place, 1 from the start of
        // the pour until the tool is upright, and 5 after that.
        Assert.Equal(0, tool.DrawOrder);
        k.AdvanceTo(t0 + 1.48);
        Assert.Equal(85.8f, tool.transform.localEulerZ, 0.01f);
        Assert.False(pourSound.isPlaying);

        k.AdvanceTo(t0 + 1.52); // pouring
        Assert.Equal(1, tool.DrawOrder);
        Assert.True(pourSound.isPlaying);
        Assert.Equal(pours + 1, k.Plays("FloorSound"));
        k.AdvanceTo(t0 + 4);
        // The margin of 0.01 at both ends proves the growth is under way: for Flour the scale must
        // lie between 0.01 and 0.49.
        Assert.InRange(content.localScale.X, scaleBefore + 0.01f, scaleAfter - 0.01f);
        Assert.True(pourSound.isPlaying); // it loops in this kitchen, so only the sequence stops it

        k.AdvanceTo(t0 + 6.52); // the pour time is over
        Assert.Equal(scaleAfter, content.localScale.X, 0.001f);
        Assert.False(pourSound.isPlaying);
        Assert.Equal(1, tool.DrawOrder);

        // The pour ends at 6.5 and the tool then needs its settle time: 7.0 for Flour and
        // BakingPowder, 6.7 for Milk.
        var upright = 6.5 + settle;
        k.AdvanceTo(t0 + upright - 0.02);
        Assert.Equal(1, tool.DrawOrder);
        k.AdvanceTo(t0 + upright + 0.02);
        Assert.Equal(5, tool.DrawOrder);

        // Half a second after upright, plus one for a slide-in: 7.5 for Flour and BakingPowder,
        // 8.2 for Milk.
        var handOver = upright + 0.5 + (slideInX == null ? 0 : 1);
        k.AdvanceTo(t0 + handOver - 0.02);
        Assert.True(tool.enabled);
        Assert.False(next.enabled);
        k.AdvanceTo(t0 + handOver + 0.02);
        Assert.False(tool.enabled);
        Assert.True(next.enabled);
        Assert.True(k.Hint(nextName).enabled);
        if (slideInX is { } x) Assert.Equal(x, next.transform.anchoredPosition.X);

        // This falls after the hand-over in each row, by 1.05 seconds for Flour and 0.05 for Milk,
        // so a disabled tool must still end up at its resting place.
        k.AdvanceTo(t0 + upright + 1.55);
        Assert.Equal(new Vector2(981.0001f, 63f), tool.transform.anchoredPosition);
        Assert.Equal(0f, tool.transform.localEulerZ, 0.01f);
    }

    [Fact]
    public void The_milk_runs_its_pouring_animation_only_while_it_pours_and_praises_with_the_slide_in()
    {
        var k = new BatterKitchen();
        k.PlayUntil("Milk");
        var stream = k.Host.AllObjects().Single(o => o.name == "MilkStream");
        var animation = stream.GetComponent<Animation>()!;
        var t0 = k.DropInBowl(k.Milk);
        k.AdvanceTo(t0 + 1.48);
        Assert.False(animation.enabled);
        k.AdvanceTo(t0 + 1.52);
        Assert.True(animation.enabled);
        k.AdvanceTo(t0 + 6.52);
        Assert.False(animation.enabled);
        // The stream's object is switched off as well as its animation, so no frozen stream stays
        // on screen.
        Assert.False(stream.activeSelf);

        // Counted late in the sequence so that praise given for earlier tools does not matter.
        var praisedBefore = PraiseCount(k);
        k.AdvanceTo(t0 + 7.18);
        Assert.Equal(praisedBefore, PraiseCount(k));
        k.AdvanceTo(t0 + 7.22); // 6.5 + 0.2 settle + 0.5 upright: the butter slides in with the praise
        Assert.Equal(praisedBefore + 1, PraiseCount(k));
    }

    /// <summary>
    /// Sums the three praise sources, so the check holds whichever of the words is played.
    /// </summary>
    private static int PraiseCount(BatterKitchen k) => k.Plays("Great") + k.Plays("Yummy") + k.Plays("Wow");

    [Fact]
    public void The_butter_pieces_appear_in_the_order_0_4_1_2_3_one_every_half_second_and_the_knife_leaves_in_one_second()
    {
        var k = new BatterKitchen();
        k.PlayUntil("Butter");
        var t0 = k.DropInBowl(k.Butter);
        var shownAt = new Dictionary<int, double>();
        var images = k.Pieces.Select(p => p.GetComponent<Image>()!).ToArray();
        // A piece already visible at contact is entered with time 0, which then fails the expected
        // list starting at 0.5.
        foreach (var (image, i) in images.Select((im, i) => (im, i)))
            if (image.enabled) shownAt[i] = 0;
        // Runs past the last piece at 2.5 and the knife's arrival at 3.5, so both can be checked
        // afterwards.
        while (k.Now < t0 + 3.6)
        {
            k.Driver.Step();
            // Only the first sighting counts. Rounding to two places lets a frame at 0.5000001
            // compare equal to 0.5.
            for (var i = 0; i < 5; i++)
                if (images[i].enabled && !shownAt.ContainsKey(i)) shownAt[i] = Math.Round(k.Now - t0, 2);
        }

        Assert.Equal([0, 4, 1, 2, 3], shownAt.OrderBy(p => p.Value).Select(p => p.Key));
        Assert.Equal([0.5, 1.0, 1.5, 2.0, 2.5], shownAt.OrderBy(p => p.Value).Select(p => p.Value));
        // Four pieces after the first, at 1.0, 1.5, 2.0 and 2.5, and the one extra play make five.
        Assert.Equal(5, k.Plays("ButterSound")); // not with the first piece, then once more before the praise
        for (var i = 0; i < 5; i++)
            Assert.Equal(k.Host.AllObjects().Single(o => o.name == $"ButterPlace{i}").transform.position, k.Pieces[i].transform.position);

        Assert.Equal(new Vector2(1026f, 81f), k.Butter.transform.anchoredPosition);
        k.AdvanceTo(t0 + 4.05); // the egg slides in with the praise at 3 s and is handed over at 3.5 s
        Assert.True(k.Egg.enabled);
        Assert.False(k.Butter.enabled);
        Assert.Equal(314f, k.Egg.transform.anchoredPosition.X);
    }

    [Fact]
    public void The_knifes_last_move_to_rest_takes_one_second()
    {
        var k = new BatterKitchen();
        k.PlayUntil("Butter");
        var t0 = k.DropInBowl(k.Butter);
        k.AdvanceTo(t0 + 2.48);
        Assert.Equal(-190f, k.Butter.transform.anchoredPosition.X, 0.01f);
        k.AdvanceTo(t0 + 3.45);
        // The move runs from 2.5 to 3.5 over 1216 units. At 3.45 a steady move would be at about
        // 965; the wide range also admits easing, while its upper end proves the knife has not
        // arrived.
        Assert.InRange(k.Butter.transform.anchoredPosition.X, 900f, 1025.9f);
        k.AdvanceTo(t0 + 3.55);
        Assert.Equal(1026f, k.Butter.transform.anchoredPosition.X);
    }

    [Fact]
    public void The_egg_ends_with_the_whisk_and_the_progress_bar_shown_and_the_whisk_hint_enabled()
    {
        var k = new BatterKitchen();
        k.PlayUntil("Egg");
        var hint = k.Host.AllObjects().Single(o => o.name == "BeaterHint").GetComponent<Image>()!;
        var eggImgs = k.Egg.EggImgs;
        var t0 = k.DropInBowl(k.Egg);

        k.AdvanceTo(t0 + 1.02); // cracked
        Assert.False(eggImgs[0].enabled);
        Assert.True(eggImgs[1].enabled && eggImgs[2].enabled);
        // The crack shows before its sound: none has played at 1.02, and one has by 2.02, when the
        // halves have turned.
        Assert.Equal(0, k.Plays("EggSound"));
        k.AdvanceTo(t0 + 2.02);
        Assert.Equal(-31.267f, eggImgs[1].transform.localEulerZ, 0.01f);
        Assert.Equal(43.318f, eggImgs[2].transform.localEulerZ, 0.01f);
        Assert.Equal(1, k.Plays("EggSound"));
        Assert.False(k.Whisk.activeSelf);

        k.AdvanceTo(t0 + 3.02);
        Assert.True(k.Whisk.activeSelf);
        // The whisk appears first; its hint and the progress bar must still be off here and are on
        // by 4.05.
        Assert.False(hint.enabled);
        Assert.False(k.FillBar.activeSelf);

        k.AdvanceTo(t0 + 4.05);
        Assert.Equal(new Vector2(6f, -71f), k.Egg.EggInBowl.transform.anchoredPosition);
        Assert.Equal(1f, k.Egg.EggInBowl.transform.localScale.X);
        Assert.Equal(1029f, k.Egg.transform.anchoredPosition.X);
        Assert.Equal(66f, k.Whisk.transform.anchoredPosition.Y);
        Assert.True(hint.enabled);
        Assert.True(k.FillBar.activeSelf);
        // World positions are compared because the bar's target is another object, with a small
        // tolerance for the move's rounding.
        Assert.Equal(k.FillBarMarker.transform.position.Y, k.FillBar.transform.position.Y, 0.001f);

        // The egg stays enabled but is used up: a drag moves nothing.
        Assert.True(k.Egg.enabled);
        // The position is taken after the egg has come to rest, so any change can only come from
        // the drag.
        var at = k.Egg.transform.anchoredPosition;
        k.DragTo(k.Egg, new Vector2(600, -300));
        Assert.Equal(at, k.Egg.transform.anchoredPosition);
    }
}
