namespace SprinkleKitchen.Game.Tests;

/// <summary>From the category screen's cake button through the cake-type screen to the oven, played by pointer
/// input alone, for each number of layers. (The cake button matters: it marks the line as the cake line, which
/// decides how the batter scene ends.)</summary>
public class CakeLineEndToEndTests
{
    [Theory]
    [InlineData(0, 1)]
    [InlineData(4, 2)]
    [InlineData(8, 3)]
    public void The_cake_line_runs_from_the_cake_type_screen_to_the_request_for_decoration(int cakeType, int layers)
    {
        var run = GameRun.Start(SceneFlow.CategoryScene);
        var scenes = new List<string>();
        var interstitialsBefore = new List<int>();
        run.Host.Scenes.SceneActivated += s =>
        {
            scenes.Add(s.name);
            interstitialsBefore.Add(run.AdCalls.Count(c => c == "showInterstitial_Admob"));
        };
        var adCallsAtStart = run.AdCalls.Count(c => c == "showInterstitial_Admob");

        new AutoPlayer(cakeType).Run(run.Driver, maxGameSeconds: 600);

        var expected = new List<string> { SceneFlow.CakeTypeScene, CakeShoppingLayout.SceneName };
        expected.AddRange(Enumerable.Repeat(MakingSceneLayout.SceneName, layers));
        expected.Add(BakingSceneLayout.SceneName);
        expected.Add(CakeDecorationScene.SceneName);
        Assert.Equal(expected, scenes);
        // The cake button loads plainly; from then on every scene change of the line is preceded by one
        // interstitial request: the cake choice, the shop's loading panel, each batter pass's loading panel,
        // and the oven's move on to decoration.
        Assert.Equal(Enumerable.Range(0, scenes.Count).Select(i => adCallsAtStart + i), interstitialsBefore);
        Assert.Equal(adCallsAtStart + scenes.Count, run.AdCalls.Count(c => c == "showInterstitial_Admob"));
        Assert.Contains("The scene 'CakeDecorationScene2' is not in this build yet; staying here.", run.LogTexts);
        Assert.Equal(cakeType, run.Game.CakeSelected);
        Assert.DoesNotContain(run.Host.Log.Lines, l => l.Level == SprinkleKitchen.Engine.LogLevel.Error);
    }
}
