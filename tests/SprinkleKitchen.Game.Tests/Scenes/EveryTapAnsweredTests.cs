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

    public static TheoryData<string> PlayedScenes() => new(KitchenWalkthroughs.All.Select(w => w.Scene));

    /// <summary>What comes up only once a scene is finished (next buttons, end dialogs, celebrations) answers too,
    /// tapped a second after the scripted player has played the scene to its end.</summary>
    [Theory]
    [MemberData(nameof(PlayedScenes))]
    public void Every_tap_at_the_end_of_the_played_scene_answers(string scene)
    {
        var play = KitchenWalkthroughs.All.Single(w => w.Scene == scene).Play;
        var silent = TapAudit.Silent(() => GameRun.Start().Host, scene, play: play, afterPlaySeconds: 1);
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

    /// <summary>A scene whose silent button shows only once the player has finished: the player taps "Finish",
    /// which brings up "Silent" (answering nothing) and "Leave", then leaves by "Leave".</summary>
    private static EngineHost FinishFixture()
    {
        var host = new EngineHost(
        [
            new DelegateSceneLayout("Start", _ => { }),
            new DelegateSceneLayout("Next", _ => { }),
            new DelegateSceneLayout("Fixture", h =>
            {
                var canvas = Ui.Canvas(h).transform;
                var silent = Ui.Button(h, canvas, "Silent", "Shell/btn_ok", new Vector2(-400, 0), null, sound: null).gameObject;
                var leave = Ui.Button(h, canvas, "Leave", "Shell/btn_ok", new Vector2(400, 0), () => SceneFlow.Load(h, "Next")).gameObject;
                silent.SetActive(false);
                leave.SetActive(false);
                Ui.Button(h, canvas, "Finish", "Shell/btn_ok", new Vector2(0, -300), () =>
                {
                    silent.SetActive(true);
                    leave.SetActive(true);
                });
            }),
        ], new EngineServices());
        host.LoadNow("Start");
        return host;
    }

    [Fact]
    public void The_audit_at_the_end_of_play_finds_a_silent_button_that_shows_only_when_the_scene_is_finished()
    {
        static void Play(HeadlessDriver d)
        {
            d.Tap("Finish");
            d.Advance(0.5);
            d.Tap("Leave");
            d.Advance(0.5);
        }

        Assert.Empty(TapAudit.Silent(FinishFixture, "Fixture"));
        Assert.Equal(["Fixture: a tap on 'Silent' (Canvas/Silent) answers nothing"], TapAudit.Silent(FinishFixture, "Fixture", play: Play));
    }
}
