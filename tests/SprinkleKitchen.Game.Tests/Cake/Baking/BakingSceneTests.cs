/*
 * Checks the baking scene from the chosen cake's pictures, through the pour and the oven, to the
 * loading of the decoration scene. BakingRun supplies a headless game in which the cake-type
 * screen leads straight to baking, and its driver moves time one frame at a time. A test that
 * pours first calls ChooseCake, then lets the bowl's hint appear before dragging. Touching the tin
 * starts a timed sequence that finally enables the tin and the oven's contact area, and only then
 * can the tin be dragged on. Times are therefore measured from the contact, not from the release.
 */
using System.Numerics;
using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game.Tests.Cake.Baking;

public class BakingSceneTests
{
    // 0.5 + 0.5 + 0.3 + 5 + 0.3 + 0.5 + 0.5 + 1 + 1 s from the bowl touching the tin to the tin being usable.
    private const double PourSequenceSeconds = 9.6;

    [Theory]
    [InlineData(0, "round")]
    [InlineData(1, "round")]
    [InlineData(2, "round")]
    [InlineData(3, "square")]
    [InlineData(4, "square")]
    [InlineData(5, "square")]
    [InlineData(6, "heart")]
    [InlineData(7, "heart")]
    [InlineData(8, "heart")]
    public void The_chosen_cake_picks_the_tin_batter_and_baked_pictures_of_its_shape(int cakeType, string shape)
    {
        var run = new BakingRun();
        run.ChooseCake(cakeType);

        var scene = run.Component<BakingScene>("BakingController");
        Assert.Equal(cakeType, GameManager.Instance(run.Host).CakeSelected);
        // Three consecutive types share a shape, so the three keys follow cakeType / 3: types 3, 4
        // and 5 all give 1, the square set.
        Assert.Equal($"Baking/tin_{shape}", scene.BowlImg.sprite!.key);
        Assert.Equal($"Baking/tin_{shape}_batter", scene.MixtureImg.sprite!.key);
        Assert.Equal($"Baking/cake_{shape}", scene.BakedCakeImg.sprite!.key);
        Assert.Same(run.Driver.Find("CakeTin"), scene.BowlImg.gameObject);
        // Drops the calls up to and including the first interstitial, so these two must be all
        // that follows, in this order. A second interstitial on entering the scene would fail here
        // too.
        Assert.Equal(["hideBigBannerAd", "ViewBanner"], run.Host.Records.AdCalls.SkipWhile(c => c != "showInterstitial_Admob").Skip(1));
    }

    /// <summary>
    /// A plain division by three would give 3 for type 9 and 4 for type 12, while the expected
    /// entries are 2 and 3. Replacing the lookup with a division would break these rows. Null means
    /// that no entry exists, below zero as well as above the range.
    /// </summary>
    [Theory]
    [InlineData(9, 2)]
    [InlineData(10, 3)]
    [InlineData(12, 3)]
    [InlineData(13, null)]
    [InlineData(-1, null)]
    public void Types_beyond_the_nine_cakes(int cakeType, int? entry) =>
        Assert.Equal(entry, BakingScene.ShapeEntry(cakeType));

    [Fact]
    public void The_scene_fills_every_designer_reference()
    {
        var run = new BakingRun();
        // Loads the scene without a tap on the cake-type screen, so the references have to be
        // filled even when no cake was chosen there.
        run.Driver.Load(SceneCatalog.BakingScene);
        Assert.Empty(SceneValidationTests.EmptyReferences(run.Host));
    }

    [Fact]
    public void The_bowl_pours_for_9_6_seconds_before_the_tin_can_go_in_the_oven()
    {
        var run = new BakingRun();
        run.ChooseCake(4);
        var bowl = run.Component<DragDropOvenBowl>("BatterBowl");
        var tin = run.Component<CakeBowl>("CakeTin");
        var oven = tin.Oven;
        var batter = tin.transform.GetChild(0);
        run.Driver.Advance(1.1); // the bowl's hint shows

        // Drag the bowl towards the tin, one pointer move a frame, noting the frame it touches.
        var from = run.Driver.ScreenPointOf(bowl.gameObject);
        var to = run.Driver.ScreenPointOf(tin.gameObject);
        // NaN stands for "not touched yet", which the check after the release turns into a failure
        // if the bowl never reached the tin.
        var contact = double.NaN;
        run.Driver.Press(from);
        for (var i = 1; i <= 20; i++)
        {
            run.Host.Input.PostPointerMove(Vector2.Lerp(from, to, i / 20f));
            run.Driver.Step();
            // Keeps only the first frame in which the bowl counts a use. The drag goes on after
            // it, so the sequence is already running while the pointer still holds the bowl.
            if (double.IsNaN(contact) && bowl.UseCount > 0) contact = run.Now;
        }
        run.Driver.Release(to);
        Assert.False(double.IsNaN(contact));

        // Mid-pour the tin cannot be dragged and the oven is still away.
        run.AdvanceTo(contact + 3);
        // After 3 s the first 1.3 s of short steps are over and about 1.7 s of the 5 s step has
        // run, so the batter has to be visibly between empty and full.
        Assert.InRange(batter.localScale.X, 0.05f, 0.95f);
        var tinAt = tin.transform.anchoredPosition;
        run.Driver.Drag(run.Driver.ScreenPointOf(tin.gameObject), run.Driver.CanvasToScreen(BakingSceneLayout.OvenPosition));
        Assert.Equal(tinAt, tin.transform.anchoredPosition);
        Assert.False(oven.activeSelf);

        // AdvanceTo stops on the first whole frame at or past the given time, so the hand-over is
        // bracketed by a frame and a half on each side. At 60 frames a second 9.6 s is 576 frames,
        // and the two checks land on frames 575 and 578 after the contact.
        run.AdvanceTo(contact + PourSequenceSeconds - 1.5 * run.Frame);
        Assert.False(tin.enabled);
        Assert.False(oven.GetComponent<Collider2D>()!.enabled);
        Assert.True(bowl.enabled);

        run.AdvanceTo(contact + PourSequenceSeconds + 1.5 * run.Frame);
        Assert.True(tin.enabled);
        Assert.True(oven.GetComponent<Collider2D>()!.enabled);
        Assert.True(oven.activeSelf);
        Assert.False(bowl.enabled);
        Assert.Equal(Vector3.One, batter.localScale);
        Assert.Equal(DragDropOvenBowl.TinNextToOven, tin.transform.anchoredPosition);
        Assert.Equal(DragDropOvenBowl.RestPosition, bowl.transform.anchoredPosition);
        Assert.Equal(0f, run.Component<Image>("DarkPanel").alpha, 3);
        // One "hit" line is logged per pour, so a single line shows that the long drag did not
        // start a second one.
        Assert.Single(run.Driver.Log, l => l.Text == "hit");
    }

    [Fact]
    public void Wandering_off_the_target_and_back_while_still_holding_pours_once_and_bakes_once()
    {
        var run = new BakingRun();
        run.ChooseCake(0);
        var tin = run.Component<CakeBowl>("CakeTin");
        run.Driver.Advance(1.1);
        var onTin = run.Driver.ScreenPointOf(tin.gameObject);
        WanderAndComeBack(run, run.Driver.ScreenPointOf(run.Driver.Find("BatterBowl")), onTin);
        run.Driver.Advance(PourSequenceSeconds + 0.5);
        Assert.Single(run.Driver.Log, l => l.Text == "hit");
        Assert.True(tin.enabled);

        var oven = tin.Oven;
        WanderAndComeBack(run, run.Driver.ScreenPointOf(tin.gameObject), run.Driver.ScreenPointOf(oven));
        run.Driver.Advance(7.5); // in, 6 s of baking, out
        Assert.Equal(SceneCatalog.BakingScene, run.Scene);
        // Still one pour: the oven's contact area was not switched back on by a second hand-over.
        Assert.False(oven.GetComponent<Collider2D>()!.enabled);
        Assert.Single(run.Driver.Sounds, s => s.SourceName == tin.OvenSound.gameObject.name && s.Kind == SoundKind.Play);
        Assert.Single(run.Driver.Log, l => l.Text == "hit");
    }

    /// <summary>Drags onto the target, away again and back, then lets go there.</summary>
    private static void WanderAndComeBack(BakingRun run, Vector2 from, Vector2 target)
    {
        // Lies beyond the starting point, on the side facing away from the target: from 0 towards
        // 100 it is -50. Contact is thus really broken before the pointer returns.
        var away = from + (from - target) * 0.5f;
        var path = new[] { target, away, target, away, target };
        run.Driver.Press(from);
        var at = from;
        foreach (var stop in path)
        {
            // Ten moves a leg make 50 frames in all, under a second at 60 frames a second, so the
            // returns to the tin fall inside the 9.6 s pour sequence.
            for (var i = 1; i <= 10; i++)
            {
                run.Host.Input.PostPointerMove(Vector2.Lerp(at, stop, i / 10f));
                run.Driver.Step();
            }
            // The next leg starts where this one ended; without this the pointer would jump back
            // to the start between legs.
            at = stop;
        }
        run.Driver.Release(target);
    }

    [Fact]
    public void The_walkthrough_bakes_the_cake_and_asks_for_an_interstitial_before_the_decoration_loads()
    {
        var run = new BakingRun();
        run.ChooseCake(7);
        // Counted after the scene has started, so its own banner calls on entry stay out of the
        // comparisons below.
        var adsBefore = run.Host.Records.AdCalls.Count;

        new BakingSceneWalkthrough(run.Driver).Play();

        Assert.Equal(SceneCatalog.BakingScene, run.Scene);
        Assert.Equal(["showInterstitial_Admob"], run.Host.Records.AdCalls.Skip(adsBefore));
        var baker = run.Component<CakeBowl>("CakeTin");
        var tin = baker.gameObject;
        Assert.Same(baker.Oven.transform, tin.transform.parent);
        Assert.False(baker.Oven.GetComponent<Collider2D>()!.enabled);
        // The tin is a child of the oven by now, so this position is relative to the oven and not
        // to the canvas.
        Assert.Equal(CakeBowl.OutPosition, tin.transform.anchoredPosition);
        Assert.True(run.Driver.Find("BakedCake").activeSelf);
        Assert.Equal("Baking/cake_heart", run.Component<Image>("BakedCake").sprite!.key);
        Assert.False(run.Component<Image>("CloseBtn").enabled);
        Assert.True(run.Driver.Find("LoadingScreen").activeSelf);
        Assert.False(baker.FillbarImg.activeSelf);
        Assert.Equal(1f, baker.FillbarImg.transform.GetChild(0).gameObject.GetComponent<Image>()!.fillAmount);
        Assert.Equal([true, false], baker.OvenDoor.Select(d => d.enabled));
        Assert.Contains(run.Driver.Sounds, s => s.ClipName == "fanfare");

        run.Driver.AdvanceUntil(() => run.Scene == BakingRun.Decoration, 5, "the decoration scene to load");
        Assert.Equal(["showInterstitial_Admob"], run.Host.Records.AdCalls.Skip(adsBefore));
    }
}
