using System.Numerics;
using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game.Tests;

/// <summary>A child hammering the screen: random taps, drags and long presses on every scene of the build
/// must never throw, nothing may log an error, and the scene can still be left afterwards.</summary>
public class RandomInputSoakTests
{
    public static TheoryData<string> Scenes()
    {
        var data = new TheoryData<string>();
        foreach (var layout in GameSetup.CreateBuild()) data.Add(layout.Name);
        return data;
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Random_input_never_breaks_a_scene_and_its_way_out_still_works(string scene)
    {
        var result = SceneSoak.Run(GameRun.Start().Host, scene, seconds: 60, seed: 1234);

        Assert.Empty(result.Errors);
        Assert.True(result.Left, result.StuckReport);
        Assert.True(result.GameSeconds >= 60);
    }

    /// <summary>A whole-screen button whose component fails on every tap, and no way out.</summary>
    private sealed class Faulty : Component, IPointerClickHandler
    {
        public void OnPointerClick(PointerEventData data) => throw new InvalidOperationException("the lid came off");
    }

    [Fact]
    public void A_failing_component_and_a_scene_without_a_way_out_are_reported()
    {
        var host = new EngineHost(
        [
            new DelegateSceneLayout("Start", _ => { }),
            new DelegateSceneLayout("Trap", h =>
            {
                var canvas = Ui.Canvas(h).transform;
                var trap = Ui.Button(h, canvas, "TrapBtn", "Shell/btn_ok", Vector2.Zero, null,
                    new Vector2(ScreenInfo.CanvasWidth, ScreenInfo.CanvasHeight), sound: null);
                trap.gameObject.AddComponent<Faulty>();
            }),
        ], new EngineServices(), new HostOptions { ComponentErrors = ComponentErrorPolicy.LogAndContinue });
        host.LoadNow("Start");

        var result = SceneSoak.Run(host, "Trap", seconds: 20, seed: 7);

        Assert.NotEmpty(result.Errors);
        Assert.Contains("the lid came off", result.Errors[0]);
        Assert.StartsWith("[Trap]", result.Errors[0]);
        Assert.False(result.Left);
        Assert.Contains("TrapBtn", result.StuckReport);
    }
}
