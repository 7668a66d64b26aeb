using System.Numerics;
using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game.Tests;

/// <summary>A child hammering the screen: random taps, drags and long presses on every scene of the build
/// must never throw, nothing may log an error, and the scene can still be left afterwards.</summary>
public class RandomInputSoakTests
{
    [Theory]
    [MemberData(nameof(BuiltScenes.Names), MemberType = typeof(BuiltScenes))]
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

    /// <summary>A game of an empty first scene and the one scene to soak, with one button on its canvas.</summary>
    private static EngineHost OneButtonGame(string scene, string button, Action<EngineHost>? onClick, Vector2? size = null,
        Action<GameObject>? dress = null)
    {
        var host = new EngineHost(
        [
            new DelegateSceneLayout("Start", _ => { }),
            new DelegateSceneLayout(scene, h =>
            {
                var b = Ui.Button(h, Ui.Canvas(h).transform, button, "Shell/btn_ok", Vector2.Zero,
                    onClick == null ? null : () => onClick(h), size, sound: null);
                dress?.Invoke(b.gameObject);
            }),
        ], new EngineServices(), new HostOptions { ComponentErrors = ComponentErrorPolicy.LogAndContinue });
        host.LoadNow("Start");
        return host;
    }

    [Fact]
    public void A_failing_component_and_a_scene_without_a_way_out_are_reported()
    {
        var host = OneButtonGame("Trap", "TrapBtn", null, new Vector2(ScreenInfo.CanvasWidth, ScreenInfo.CanvasHeight),
            b => b.AddComponent<Faulty>());

        var result = SceneSoak.Run(host, "Trap", seconds: 20, seed: 7);

        Assert.NotEmpty(result.Errors);
        Assert.Contains("the lid came off", result.Errors[0]);
        Assert.StartsWith("[Trap]", result.Errors[0]);
        Assert.False(result.Left);
        Assert.Contains("TrapBtn", result.StuckReport);
    }

    [Fact]
    public void A_scene_whose_only_way_on_is_a_scene_not_built_yet_is_noted_not_failed()
    {
        var host = OneButtonGame("LastBuilt", "NextBtn", h => SceneFlow.Load(h, "NotYetBuilt"));

        var result = SceneSoak.Run(host, "LastBuilt", seconds: 5, seed: 7);

        Assert.Empty(result.Errors);
        Assert.True(result.Left);
        Assert.Equal("The scene 'NotYetBuilt' " + SceneFlow.NotInBuildYet, result.LeftFor);
    }
}
