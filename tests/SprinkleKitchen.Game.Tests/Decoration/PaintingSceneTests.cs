/*
 * Plays the cake painting scene from start to hand-over: picking a colour, rubbing the brush over
 * the cake, earning praise and pressing next. Enter starts the game, sets the cake type and only
 * then loads the scene, because the scene chooses its pictures and frosting from that type as it
 * opens. The tests then compare two textures: the frosting the brush lays down, read from the
 * controller's brush, and the painted cake's own texture, which receives it.
 */
using System.Numerics;
using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game.Tests.Decoration;

/// <summary>The painting scene played by pointer input on the real layout, for a chosen cake type.</summary>
public class PaintingSceneTests
{
    /// <summary>
    /// The before callback runs after the type is set but before the scene loads, so a test can
    /// leave objects behind for the scene's start to deal with.
    /// </summary>
    private static GameRun Enter(int cakeType, Action<GameRun>? before = null)
    {
        var run = GameRun.Start();
        run.Game.CakeSelected = cakeType;
        before?.Invoke(run);
        run.Enter(SceneCatalog.CakeDecorationScene);
        return run;
    }

    private static CakeDecorationScene Controller(GameRun run) => run.Component<CakeDecorationScene>("DecorationController");
    private static PaintTexture Surface(GameRun run) => run.Component<RawImage>(CakeDecorationSceneLayout.PaintedCakeName).texture!;

    /// <summary>
    /// The rows fit shape = type / 3 and picture number = type % 3 + 1: type 4 gives shape 1
    /// (square) and picture 2, type 8 gives shape 2 (heart) and picture 3.
    /// </summary>
    [Theory]
    [InlineData(0, "Decor/cake_round_1", "round", "Decor/frost_round_1_")]
    [InlineData(4, "Decor/cake_square_2", "square", "Decor/frost_square_2_")]
    [InlineData(8, "Decor/cake_heart_3", "heart", "Decor/frost_heart_3_")]
    public void The_cake_type_picks_the_cake_picture_the_swatches_and_the_frosting_with_colour_1_preselected(
        int cakeType, string cake, string shape, string frostingPrefix)
    {
        var run = Enter(cakeType);
        var scene = Controller(run);

        Assert.Equal(cake, scene.CakeImg.sprite!.key);
        Assert.Equal(CakeDecorationSceneLayout.Colours.Select(c => $"Decor/colour_{shape}_{c}"), scene.GridImgs.Select(i => i.sprite!.key));
        Assert.Equal(frostingPrefix + "blue", scene.brush.targetDrawTexture.Name);
        Assert.Equal(CakeDecorationScene.PreselectedColour, scene.SelectedColour);
        Assert.Contains(run.Driver.Sounds, s => s.ClipName == "click");

        run.Tap("Colour4");
        Assert.Equal(frostingPrefix + "chocolate", scene.brush.targetDrawTexture.Name);
        // The number in the button's name is the index into the type's textures, and the brush
        // holds that very texture, not a copy.
        Assert.Same(scene.Textures(cakeType)![4], scene.brush.targetDrawTexture);
    }

    [Fact]
    public void Rubbing_the_brush_lays_the_chosen_frosting_under_its_tip_only_and_letting_go_sends_it_home()
    {
        var run = Enter(4);
        run.Tap("Colour2");
        var frosting = Controller(run).brush.targetDrawTexture;
        var surface = Surface(run);
        Assert.All(surface.Pixels, p => Assert.Equal(0u, p)); // nothing painted yet

        var brush = run.Driver.Find(CakeDecorationSceneLayout.BrushName);
        var home = brush.transform.localPosition;
        var grab = run.Driver.ScreenPointOf(brush);
        run.Driver.Press(grab);
        // Put the tip on the middle of the bottom tier, then sweep it 200 units to the right in one frame.
        var screen = run.Host.Screen;
        // The brush is held at its own point but paints at its tip. This fixed screen offset,
        // added to each target in At, brings the tip rather than the finger to the wanted place on
        // the cake.
        var fingerFromTip = grab - screen.WorldToScreenPoint(run.Driver.Find("ToolTip").transform.position);
        var cake = run.Driver.Find(CakeDecorationSceneLayout.PaintedCakeName).transform;
        Vector2 At(float x, float y) => screen.WorldToScreenPoint(cake.TransformPoint(new Vector3(x, y, 0))) + fingerFromTip;
        run.Host.Input.PostPointerMove(At(-100, -215));
        run.Driver.Step();
        run.Host.Input.PostPointerMove(At(100, -215));
        run.Driver.Step();

        // Texture pixels are canvas units; the side middle of tier 1 is 215 below the cake's centre.
        int Px(float x) => (int)((x + 300) / PaintPictures.CanvasUnitsPerPixel);
        // Canvas y grows upwards from the cake's centre while texture rows count down from its top
        // edge at 320, so y = -215 lies 320 + 215 = 535 units down. Columns start at the left
        // edge, so x = 0 lies 300 units in.
        int Py(float y) => (int)((320 - y) / PaintPictures.CanvasUnitsPerPixel);
        // The pointer was only ever reported at the two ends, so matching pixels every 10 units
        // show that the stroke is filled in between them.
        for (var x = -100; x <= 100; x += 10)
            Assert.Equal(frosting[Px(x), Py(-215)], surface[Px(x), Py(-215)]);
        // Two transparent pixels would also be equal, so this makes sure that frosting was really
        // laid.
        Assert.NotEqual(0u, surface[Px(0), Py(-215)]);
        Assert.Equal(0u, surface[Px(0), Py(100)]); // far above the stroke nothing changed

        run.Driver.Release(At(100, -215));
        Assert.Equal(home, brush.transform.localPosition);
        // Pixels is the live buffer, so a copy is needed; compared with itself it would match
        // whatever was painted later.
        var painted = surface.Pixels.ToArray();
        run.Host.Input.PostPointerMove(At(0, 100));
        run.Driver.Step();
        Assert.Equal(painted, surface.Pixels); // painting stopped with the release
    }

    [Fact]
    public void Frosting_the_whole_cake_praises_once_and_a_part_of_it_not_at_all()
    {
        var run = Enter(7);
        var praise = run.Component<FrostingPraise>("PraiseLayer");
        string[] voices = ["great", "yummy", "wow"];
        // Counts all three voices together, so the test does not depend on which one is played.
        int Praises() => run.Driver.Sounds.Count(s => voices.Contains(s.ClipName));
        var walkthrough = new CakeDecorationSceneWalkthrough(run.Driver);

        var brush = run.Driver.Find(CakeDecorationSceneLayout.BrushName);
        var cake = run.Driver.Find(CakeDecorationSceneLayout.PaintedCakeName).transform;
        // The band from -150 to -290 lies around the bottom tier's middle at -215, which leaves
        // the coverage of this type's whole cake below the praise threshold.
        Rubbing.Rub(run.Driver, brush, run.Driver.Find("ToolTip").transform, cake, top: -150, bottom: -290); // the bottom tier only
        // Lets some frames pass, so that a missing praise is not just one that has yet to come.
        run.Driver.Advance(0.2);
        Assert.False(praise.Praised);
        Assert.Equal(0, Praises());

        walkthrough.Paint();
        run.Driver.Advance(0.2);
        Assert.True(praise.Praised);
        Assert.True(FrostingPraise.Coverage(Surface(run), Controller(run).brush.targetDrawTexture) >= FrostingPraise.Covered);
        // The coverage is already past the threshold here, so painting again must not set off a
        // second voice.
        walkthrough.Paint();
        run.Driver.Advance(0.2);
        Assert.Equal(1, Praises());
    }

    [Fact]
    public void Next_parks_the_painted_cake_under_the_carrier_and_a_new_cake_clears_what_an_old_one_left()
    {
        var run = Enter(1, r => r.Host.CreateObject("OldCake", r.Driver.Find(ShellWidgets.DontDestroyObj).transform));
        var holder = run.Driver.Find(ShellWidgets.DontDestroyObj).transform;
        // The old cake is gone as soon as the scene has been entered, so the single child found
        // after next can only be the new one.
        Assert.Equal(0, holder.childCount);

        new CakeDecorationSceneWalkthrough(run.Driver).Paint();
        run.Driver.AdvanceUntil(() => run.Driver.Find("NextBtn").GetComponent<Image>()!.enabled, 3, "the next button");
        // Taken before the tap, to show below that the same texture object travels with the cake.
        var surface = Surface(run);
        run.Driver.Advance(0.5);
        run.Tap("NextBtn");

        Assert.Equal(CakeDecorationSceneLayout.PaintedCakeName, Assert.Single(holder.Children).gameObject.name);
        Assert.Same(surface, holder.GetChild(0).gameObject.GetComponent<RawImage>()!.texture);
        // The ad and the load come after the loading bar has filled; the extra 0.2 s leaves room
        // for them.
        run.Driver.Advance(LoadingPanel.FillSeconds + 0.2);
        Assert.Contains(run.AdCalls, c => c.StartsWith("showInterstitial", StringComparison.Ordinal));
        Assert.Contains(run.LogTexts, l => l.Contains(CakeDecorationScene.NextScene, StringComparison.Ordinal));
    }

    [Fact]
    public void The_brush_tip_carries_the_chosen_colour()
    {
        // No cake type is set, as the dollop's picture name holds a colour but no shape.
        var run = GameRun.Start(SceneCatalog.CakeDecorationScene);
        run.Driver.Advance(2.5);
        var dollop = run.Driver.Find("BrushDollop").GetComponent<Image>()!;
        Assert.Equal("Decor/brush_dollop_blue", dollop.sprite!.name); // colour 1 is chosen as the scene starts

        run.Tap("Colour4");
        // The dollop is read one frame after the tap, whereas the brush's frosting is checked
        // straight after it in the first test.
        run.Driver.Step();
        Assert.Equal("Decor/brush_dollop_chocolate", dollop.sprite!.name);
    }
}
