using System.Numerics;
using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game.Tests;

public class CleaningGameTests
{
    // The plate covers x -480..220, y -390..310 on the canvas; right of it is clear counter.
    private static readonly Vector2 RightOfPlate = new(300, 100);

    [Fact]
    public void The_scene_starts_with_the_dirty_plate_shown_and_ready_for_paint()
    {
        var game = new CleaningRun();
        var plate = game.Plate;
        var image = plate.GetComponent<RawImage>()!;

        Assert.True(image.enabled);
        Assert.Same(game.Run.Component<SpaSalonController>("SpaSalonController").dirtTexture, image.texture);
        Assert.Same(image.texture, game.Painter.Texture);
        // The 700-unit plate at the canvas's resolution, its brush still 75 canvas units wide.
        Assert.Equal((700, 700), (game.Painted.Width, game.Painted.Height));
        Assert.Equal(75, SpongeController.BrushSize * game.Painted.BrushScale * PaintPictures.CanvasUnitsPerPixel);
        Assert.True(plate.GetComponent<Collider2D>()!.enabled);
        Assert.Contains("Set active 0", game.Run.LogTexts);
        Assert.True(game.DirtShowsAt(new Vector2(-130, -40)), "the dirty and the clean plate should differ in the middle");
        Assert.True(game.Driver.Find("SpongeHint").activeInHierarchy);
        Assert.DoesNotContain(game.Host.Log.Lines, l => l.Level >= LogLevel.Warning);
    }

    [Theory]
    [InlineData(1)]  // the whole plate in one frame: the painter joins the two points
    [InlineData(14)]
    public void A_stroke_cleans_what_lies_under_it_and_nothing_else(int frames)
    {
        var game = new CleaningRun();
        game.PressSponge();
        game.MoveTipTo(RightOfPlate); // coming in from the side paints nothing yet
        Assert.Equal(game.DirtAtStart, game.Painted.Pixels);

        var end = new Vector2(-460, RightOfPlate.Y);
        for (var i = 1; i <= frames; i++) game.MoveTipTo(Vector2.Lerp(RightOfPlate, end, i / (float)frames));

        // The brush is 75 canvas units wide: 30 either side of the stroke's line is under it.
        for (var x = -450f; x <= 200; x += 10)
        foreach (var dy in new[] { -30f, 0, 30 })
        {
            var p = new Vector2(x, RightOfPlate.Y + dy);
            if (game.DirtShowsAt(p)) Assert.True(game.IsClean(p), $"({p.X}, {p.Y}) under the stroke should be clean");
        }
        foreach (var p in new Vector2[] { new(-130, 20), new(-130, 180), new(-300, -200), new(0, -300) })
        {
            Assert.True(game.DirtShowsAt(p));
            Assert.True(game.IsAsDirtyAsAtStart(p), $"({p.X}, {p.Y}) away from the stroke should keep its dirt");
        }
    }

    [Fact]
    public void Letting_go_sends_the_sponge_home_and_stops_painting_in_that_same_frame()
    {
        var game = new CleaningRun();
        game.PressSponge();
        var painter = game.Painter;
        Assert.True(painter.DrawingEnabled);
        Assert.True(painter.UseAlternativeRaySource);
        Assert.Same(game.Driver.Find("ToolTip").transform, painter.AlternativeRaySource);
        // The sponge's edge is ragged by a few pixels; otherwise the brush is the one the game always paints with.
        Assert.Equal(new PaintBrush(30, new Color(0, 0, 0, 0), game.Clean, CanPaintOverBlack: true, EdgeSoftness: 3), painter.Brush);
        Assert.Equal((BrushMode.Pattern, DrawMode.Pattern), (painter.BrushMode, painter.DrawMode));

        game.MoveTipTo(new Vector2(300, -100));
        game.MoveTipTo(new Vector2(0, -100));
        Assert.True(game.IsClean(new Vector2(0, -100)));

        // The release comes with a last move, which would carry the tip to (-300, -100).
        var releaseAt = game.Host.Input.mousePosition + new Vector2(-300, 0) * game.Host.Screen.CanvasScale;
        game.Driver.Release(releaseAt);

        Assert.Equal(CleaningGameLayout.SpongeHome, game.Tool.transform.anchoredPosition);
        Assert.False(painter.DrawingEnabled);
        Assert.False(painter.UseAlternativeRaySource);
        Assert.True(game.IsAsDirtyAsAtStart(new Vector2(-300, -100)));
        Assert.False(game.Sponge.trailParticle.isEmitting);

        // With the sponge down, a finger on the plate paints nothing.
        var before = (uint[])game.Painted.Pixels.Clone();
        game.Driver.Press(game.Driver.CanvasToScreen(new Vector2(-300, -100)));
        game.Driver.Advance(0.2);
        Assert.Equal(before, game.Painted.Pixels);
    }

    [Fact]
    public void The_hint_pauses_while_the_sponge_is_held_and_stops_for_good_once_it_reaches_the_plate()
    {
        var game = new CleaningRun();
        var hint = game.Driver.Find("SpongeHint");
        var pulse = game.Sponge.GetComponent<DesignerTween>()!;
        Assert.True(pulse.IsPlaying);

        game.PressSponge();
        Assert.False(hint.activeSelf);
        Assert.False(pulse.IsPlaying);
        Assert.True(game.Sponge.trailParticle.isEmitting);
        game.Driver.Release(game.Driver.ScreenPointOf(game.Driver.Find("Sponge")));
        Assert.True(hint.activeSelf); // put back without reaching the plate: the hint goes on
        Assert.True(pulse.IsPlaying);
        Assert.False(game.Sponge.completed);

        game.PressSponge();
        game.MoveTipTo(RightOfPlate);
        Assert.False(game.Sponge.completed); // near the plate is not on it
        game.MoveTipTo(new Vector2(-130, -40));
        game.Driver.Step(); // the contact is seen at the next physics step
        Assert.True(game.Sponge.completed);
        Assert.False(game.Sponge.GetComponent<Collider2D>()!.enabled);
        game.Driver.Release(game.Host.Input.mousePosition);

        game.PressSponge();
        game.Driver.Release(game.Host.Input.mousePosition);
        Assert.False(hint.activeSelf);
        Assert.False(pulse.IsPlaying);
    }

    [Fact]
    public void The_scrub_sound_plays_while_the_sponge_rubs_the_plate_and_stops_when_it_rests_or_is_let_go()
    {
        var game = new CleaningRun();
        var scrub = game.Run.Component<AudioSource>("ScrubSound");
        game.PressSponge();
        game.Driver.Advance(0.3);
        Assert.False(scrub.isPlaying); // held but not rubbing

        void Rub(float fromX, float toX)
        {
            for (var i = 1; i <= 10; i++) game.MoveTipTo(new Vector2(fromX + (toX - fromX) * i / 10f, 0));
        }
        Rub(100, -300);
        Assert.True(scrub.isPlaying);
        game.Driver.Advance(SpongeScrubSound.HoldSeconds + 0.1);
        Assert.False(scrub.isPlaying); // resting on the plate
        Rub(-300, 100);
        Assert.True(scrub.isPlaying);
        game.Driver.Release(game.Host.Input.mousePosition);
        Assert.False(scrub.isPlaying);
        Assert.Contains(game.Driver.Sounds, s => s.ClipName == "scrub");
    }

    [Fact]
    public void The_scripted_player_cleans_the_whole_plate_and_goes_back_to_the_dishes()
    {
        var game = new CleaningRun();
        var walkthrough = new CleaningGameWalkthrough(game.Driver);
        walkthrough.ScrubThePlate();
        Assert.Equal(game.Clean.Pixels, game.Painted.Pixels);
        Assert.True(game.Sponge.completed);

        walkthrough.GoBack();
        game.Driver.Step();
        Assert.Equal(SceneCatalog.SelectionScene2, game.Run.Scene);
    }

    [Fact]
    public void The_round_button_on_the_category_screen_opens_the_cleaning_game()
    {
        var run = GameRun.Start();
        run.Enter(SceneCatalog.SelectionScene2);
        run.Tap("CleaningBtn");
        run.Driver.Step();
        Assert.Equal(SceneCatalog.CleaningGame, run.Scene);
        Assert.Empty(SceneValidationTests.EmptyReferences(run.Host));
    }
}
