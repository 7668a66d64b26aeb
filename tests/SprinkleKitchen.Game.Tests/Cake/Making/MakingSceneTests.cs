using System.Numerics;
using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game.Tests.Cake.Making;

/// <summary>The batter scene played by pointer input: one pass per cake layer, then baking.</summary>
public class MakingSceneTests
{
    public static TheoryData<int, string?[], bool[]> Layers => new()
    {
        // cake type, popup text of each pass (null: none), skip button shown in each pass
        { 3, [null], [false] },
        { 4, [MakingScene.FirstLayerText, MakingScene.SecondLayerText], [false, true] },
        { 5, [MakingScene.FirstLayerText, MakingScene.SecondLayerText, MakingScene.ThirdLayerText], [false, true, true] },
    };

    [Theory]
    [MemberData(nameof(Layers))]
    public void Each_layer_is_one_pass_of_the_scene_and_the_last_leads_to_baking(int cakeType, string?[] texts, bool[] skip)
    {
        var run = new MakingRun(cakeType);
        for (var pass = 0; pass < texts.Length; pass++)
        {
            Assert.Equal(MakingRun.Scene, run.SceneName);
            run.Driver.Step(); // the layer start runs with the scene's first frame
            Assert.Equal(texts[pass] != null, run.IsShown("Popup"));
            var passStart = run.Host.Time.frameCount;
            if (texts[pass] != null)
            {
                Assert.Equal(texts[pass], run.Get<Label>("PopupText").text);
                // The picture beside the words: the cake's tiers, this pass's one marked.
                var tiers = Enumerable.Range(0, 3).Select(i => run.Host.AllObjects().First(o => o.name == "Tier" + i)).ToArray();
                Assert.Equal(texts.Length, tiers.Count(t => t.activeInHierarchy));
                Assert.Equal([.. Enumerable.Range(0, 3).Select(i => i == pass)], tiers.Select(t => t.GetComponent<Image>()!.sprite!.name.EndsWith("_now")));
            }
            Assert.Equal(skip[pass], run.IsShown("SkipBtn"));
            var controller = run.Get<MakingScene>("MakingSceneController");
            Assert.Equal(pass == texts.Length - 1, controller.flag);

            var whisk = run.Whisk;
            var completedAt = double.NaN;
            var adsBefore = run.Host.Records.AdCalls.Count;
            run.PlayUntil(() =>
            {
                if (double.IsNaN(completedAt) && !whisk.flag) completedAt = run.Now;
                return false;
            }, endsOk: true);
            // 2 s of celebration, 3 s of loading bar, then the interstitial and the load.
            Assert.InRange(run.Now - completedAt, 4.97, 5.03);
            // A chime for each layer counted up to this one, in the popup's first second.
            Assert.Equal(texts[pass] == null ? 0 : pass + 1,
                run.Driver.Sounds.Count(s => s.SourceName == "CountSound" && s.Kind == SoundKind.Play && s.Frame >= passStart && s.Frame < passStart + 60));
            Assert.Equal(["hideBigBannerAd", "showInterstitial_Admob"], run.Host.Records.AdCalls.TakeLast(2));
            Assert.Contains("showBigBannerAd", run.Host.Records.AdCalls.Skip(adsBefore));
        }
        Assert.Equal(SceneCatalog.BakingScene, run.SceneName);
        Assert.True(run.Game.LayersRequired2 <= 0);
    }

    [Fact]
    public void The_popup_stays_up_to_5_s_even_after_OK_and_the_banners_follow_it()
    {
        var run = new MakingRun(4);
        var start = run.Now;
        run.Driver.Step();
        Assert.Equal(0, run.Game.LayersRequired2); // counted down as the message shows
        Assert.Contains("GameManager.Instance.LayersRequired : 1", run.LogTexts);
        Assert.Contains("Came", run.LogTexts);
        Assert.DoesNotContain("hideBigBannerAd", run.Host.Records.AdCalls);

        run.Driver.Advance(1);
        run.Driver.Tap("OkBtn");
        Assert.False(run.IsShown("Popup"));
        Assert.True(run.Get<DragDropFlour>("FlourBag").enabled); // the tools do not wait for the popup
        run.Driver.AdvanceUntil(() => run.Host.Records.AdCalls.Contains("hideBigBannerAd"), 6, "the banners");
        Assert.InRange(run.Now - start, 4.99, 5.05);
        Assert.Equal(["hideBigBannerAd", "ViewBanner"], run.Host.Records.AdCalls.TakeLast(2));
    }

    [Fact]
    public void Skip_ends_the_pass_at_once_and_back_leaves_the_line()
    {
        var run = new MakingRun(5);
        run.PlayUntil(() => false, endsOk: true); // first layer, no skip button
        run.Driver.Step();
        Assert.Equal(MakingScene.SecondLayerText, run.Get<Label>("PopupText").text);
        run.Driver.Tap("SkipBtn");
        run.Driver.Step();
        Assert.Equal(MakingRun.Scene, run.SceneName);
        Assert.Equal(MakingScene.ThirdLayerText, run.Get<Label>("PopupText").text);
        run.Driver.Tap("SkipBtn");
        Assert.Equal(SceneCatalog.BakingScene, run.SceneName);

        var back = new MakingRun(3);
        back.Driver.Step();
        back.Driver.Tap(FinishCelebration.CloseButtonName);
        Assert.Equal(SceneCatalog.SelectionScene2, back.SceneName);
        Assert.Contains("showInterstitial_Admob", back.Host.Records.AdCalls);
    }

    public static TheoryData<string, float, float, bool> Drops => new()
    {
        // tool, drop point (canvas), lands in the bowl
        { "FlourBag", 300, 380, false },
        { "FlourBag", 880, -420, false },
        { "FlourBag", 60, -120, true },   // just off the bowl's right rim
        { "FlourBag", -165, 160, true },  // well above the bowl
        { "FlourBag", -165, -250, true },
    };

    [Theory]
    [MemberData(nameof(Drops))]
    public void A_drop_away_returns_the_tool_and_a_rough_aim_at_the_bowl_lands(string toolName, float x, float y, bool lands)
    {
        var run = new MakingRun(3);
        run.Driver.Advance(1.1);
        var tool = run.Get<IngredientTool>(toolName);
        var start = tool.transform.anchoredPosition;
        var hint = run.Find("FlourHint").GetComponent<Image>()!;
        run.Driver.Drag(run.Driver.ScreenPointOf(tool.gameObject), run.Screen(new Vector2(x, y)), 20);
        Assert.Equal(lands, tool.UseCount == 1);
        if (lands) return;
        Assert.Equal(start, tool.transform.anchoredPosition);
        Assert.Equal(1, run.Plays("BackToolSound"));
        Assert.True(hint.enabled && hint.gameObject.activeInHierarchy);
    }

    [Fact]
    public void The_scene_fills_every_designer_reference_and_opens_with_only_the_flour_usable()
    {
        var run = new MakingRun(3);
        Assert.Empty(run.EmptyReferences());
        var tools = run.Host.AllObjects().Select(o => o.GetComponent<IngredientTool>()).OfType<IngredientTool>().ToList();
        Assert.Equal(6, tools.Count);
        Assert.Equal(["FlourBag"], tools.Where(t => t.enabled && t.gameObject.activeInHierarchy).Select(t => t.name));
        Assert.Equal(0, run.Find("FlourInBowl").transform.localScale.X);
        // Nothing that pops up later catches presses before it does.
        Assert.Null(run.Host.Input.Raycast(run.Screen(new Vector2(-165, -250)))?.GetComponent<Button>());
    }
}
