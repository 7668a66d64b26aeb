/*
 * Lays out the opening scene: first the objects that outlive it, then the title, mascot, loading
 * bar and jingle. The bar's fill image goes to SplashSceneZ, added last, which is the only
 * component here given a hold on the bar.
 */
using System.Numerics;
using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game;

/// <summary>"SplashScene": the kitchen with the title and a smiling cupcake, and the bar that fills for 9 s.
/// The persistent objects of the run are made here.</summary>
public sealed class SplashSceneLayout : SceneLayout
{
    public override string Name => GameSetup.FirstScene;

    public override void Build(EngineHost host)
    {
        ShellWidgets.PersistentObjects(host);

        var canvas = Ui.Canvas(host).transform;
        Ui.Background(host, canvas, "Shell/splash_bg");

        var ribbon = Ui.Picture(host, canvas, "TitleRibbon", "Shell/title_ribbon", new Vector2(0, 390));
        Ui.Caption(host, ribbon.transform, GameInfo.Title, 100, new Vector2(0, 12));

        var mascot = Ui.Picture(host, canvas, "Mascot", "Shell/splash_mascot", new Vector2(0, 20));
        Ui.Pulse(mascot.gameObject, 1.05f, 0.9f);
        // A child of the mascot, so the sparkles' origin stays at its centre and follows its
        // transform.
        ParticleLooks.Twinkles.AddTo(Ui.Empty(host, mascot.transform, "MascotSparkles", Vector2.Zero));

        Ui.Text(host, canvas, "LoadingLabel", "Loading...", new Vector2(0, -300), new Vector2(800, 90), 64, Color.white, outlined: true);
        var fill = KitchenKit.LoadingBar(host, canvas, new Vector2(0, -400));

        var jingle = Ui.Empty(host, canvas, "Jingle", Vector2.Zero);
        // The source only receives its clip here; Build itself does not call for it to play.
        jingle.AddComponent<AudioSource>(a => a.clip = SoundBank.Clip("fanfare"));

        Ui.Empty(host, canvas, "SplashController", Vector2.Zero).AddComponent<SplashSceneZ>(s => s.FillBarImg = fill);
    }
}
