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
            if (texts[pass] != null) Assert.Equal(texts[pass], run.Get<Label>("PopupText").text);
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
            Assert.Equal(["hideBigBannerAd", "showInterstitial_Admob"], run.Host.Records.AdCalls.TakeLast(2));
            Assert.Contains("showBigBannerAd", run.Host.Records.AdCalls.Skip(adsBefore));
        }
        Assert.Equal(MakingScene.BakingScene, run.SceneName);
        Assert.True(run.Game.LayersRequired2 <= 0);
    }
}
