using System.Numerics;
using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game.Tests.Cake.Making;

/// <summary>The whisk in the real batter scene: its clamp and how whisking fills the bar.</summary>
public class WhiskTests
{
    private static void Hold(MakingRun run, Vector2 at, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            run.Host.Input.PostPointerMove(at);
            run.Driver.Step();
        }
    }

    [Fact]
    public void The_whisk_slides_along_x_within_its_limits_and_never_moves_up_or_down()
    {
        var run = new MakingRun(3);
        run.PlayToWhisk();
        var whisk = run.Whisk;
        Assert.Equal(new Vector2(-165, DragDropEgg.BeaterY), whisk.transform.anchoredPosition);

        var at = run.Driver.ScreenPointOf(whisk.gameObject);
        run.Driver.Press(at);
        foreach (var (dx, dy, x) in new[] { (-700f, 150f, -282.7f), (900f, -300f, -46.3f), (-100f, 40f, -146.3f) })
        {
            at += new Vector2(dx, dy);
            Hold(run, at, 1);
            Assert.Equal(x, whisk.transform.anchoredPosition.X, 0.01f);
            Assert.Equal(DragDropEgg.BeaterY, whisk.transform.anchoredPosition.Y);
            Assert.False(whisk.EggIndicator.enabled);
            Assert.True(whisk.BeaterAnimator.enabled);
        }
        run.Driver.Release(at);
        Assert.True(whisk.EggIndicator.enabled);
        Assert.False(whisk.BeaterAnimator.enabled);
        Assert.Equal(-146.3f, whisk.transform.anchoredPosition.X, 0.01f); // it stays where it was let go
    }

    [Fact]
    public void Every_restart_of_the_whisking_sound_while_moving_adds_a_tenth_and_the_tenth_finishes()
    {
        var run = new MakingRun(3, cakeLine: false);
        run.PlayToWhisk();
        var whisk = run.Whisk;
        // Coming down into the bowl counts as moving: that was the first tenth.
        Assert.Equal(0.1f, run.Fill);
        Assert.Equal(1, run.Plays("BeaterSound"));

        var at = run.Driver.ScreenPointOf(whisk.gameObject);
        run.Driver.Press(at);
        Hold(run, at, 40); // pressed but still: nothing
        Assert.Equal(0.1f, run.Fill);
        Assert.False(run.WhiskSound.isPlaying);

        // Steady whisking: the clip does not loop, so each time it ends and starts again is one more tenth.
        var fills = new List<float>();
        for (var i = 0; i < 60; i++)
        {
            at.X += i % 20 < 10 ? -12 : 12;
            Hold(run, at, 1);
            if (fills.Count == 0 || fills[^1] != run.Fill) fills.Add(run.Fill);
        }
        Assert.True(fills.Count >= 2, "steady whisking gains more than one tenth");
        Assert.Equal(run.Plays("BeaterSound") / 10f, run.Fill, 0.0001f);

        // Stop and go: every start after a stop is a tenth, up to exactly ten.
        while (whisk.flag)
        {
            var before = run.Fill;
            Hold(run, at, 1); // still: the sound pauses
            Assert.False(run.WhiskSound.isPlaying);
            at.X += 6;
            Hold(run, at, 1);
            Assert.Equal(MathF.Round(before * 10 + 1) / 10, run.Fill, 0.0001f);
            at.X -= 6;
            Hold(run, at, 1);
        }
        Assert.Equal(1f, run.Fill);
        Assert.Equal(10, run.Plays("BeaterSound"));
        Assert.Single(run.LogTexts, t => t == "Completed");
        Assert.Equal(1, whisk.UseCount);

        // After completion: drags move nothing, and the whisk and the bar fly off.
        run.Driver.Release(at);
        run.Driver.Advance(1.1);
        foreach (var image in whisk.MixtureImgs) Assert.Equal(1f, image.alpha, 0.001f);
        Assert.Equal(DragDropBeater.AwayY, whisk.transform.anchoredPosition.Y, 0.01f);
        Assert.Equal(DragDropBeater.FillBarAwayWorldY, whisk.FillBar.transform.position.Y, 0.01f);
        var x = whisk.transform.anchoredPosition.X;
        run.Driver.Drag(run.Driver.ScreenPointOf(whisk.gameObject), run.Driver.ScreenPointOf(whisk.gameObject) + new Vector2(-150, 0));
        Assert.Equal(x, whisk.transform.anchoredPosition.X);
        Assert.Equal(10, run.Plays("BeaterSound"));

        // Off the cake line the finish pops the next button up instead of loading; it leads to donut shaping.
        Assert.False(run.IsShown("LoadingPanel"));
        Assert.Equal(1f, run.Find(DragDropBeater.NextButton2Name).transform.localScale.X, 0.001f);
        Assert.True(run.IsShown("BaloonsParticle"));
        Assert.True(run.Find("FadePanel").GetComponent<Image>()!.raycastTarget);
        run.Driver.Tap(DragDropBeater.NextButton2Name);
        run.Driver.Step();
        Assert.Equal(SceneCatalog.DonutShapeMaking, run.SceneName);
    }
}
