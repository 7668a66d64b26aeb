using System.Numerics;
using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game.Tests;

/// <summary>No dead ends: every button, lock and tool that a child can reach in every scene of the build answers a
/// tap within two frames, and nothing shown leads to a scene that is not built.</summary>
public class EveryTapAnsweredTests
{
    [Theory]
    [MemberData(nameof(BuiltScenes.Names), MemberType = typeof(BuiltScenes))]
    public void Every_tap_in_the_scene_answers(string scene)
    {
        var silent = TapAudit.Silent(() => GameRun.Start().Host, scene);
        Assert.True(silent.Count == 0, string.Join("\n", silent));
    }

    /// <summary>A scene of a silent button, a sounding one, one that moves and one to a scene not built.</summary>
    private static EngineHost Fixture()
    {
        var host = new EngineHost(
        [
            new DelegateSceneLayout("Start", _ => { }),
            new DelegateSceneLayout("Fixture", h =>
            {
                var canvas = Ui.Canvas(h).transform;
                Ui.Button(h, canvas, "Mute", "Shell/btn_ok", new Vector2(-600, 0), null, sound: null);
                Ui.Button(h, canvas, "Loud", "Shell/btn_ok", new Vector2(-200, 0), null);
                Transform? moved = null;
                moved = Ui.Button(h, canvas, "Mover", "Shell/btn_ok", new Vector2(200, 0), () => moved!.MoveLocalY(200, 0.5f), sound: null).transform;
                Ui.Button(h, canvas, "Nowhere", "Shell/btn_ok", new Vector2(600, 0), () => SceneFlow.Load(h, "NotBuilt"));
            }),
        ], new EngineServices());
        host.LoadNow("Start");
        return host;
    }

    [Fact]
    public void The_audit_finds_the_silent_button_and_the_one_that_leads_nowhere()
    {
        Assert.Equal(
        [
            "Fixture: a tap on 'Mute' (Canvas/Mute) answers nothing",
            "Fixture: 'Nowhere' (Canvas/Nowhere) leads to a scene not built yet",
        ], TapAudit.Silent(Fixture, "Fixture"));
    }
}
