using System.Numerics;
using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game.Tests.Donut;

/// <summary>One headless run of the real game opened at a donut kitchen scene (after the splash, so the ad facade
/// exists), with the steps a child takes there, each by pointer input.</summary>
internal sealed class DonutKitchenRun
{
    public DonutKitchenRun(string scene)
    {
        Run = GameRun.Start(scene);
        Activations = 0;
        Host.Scenes.SceneActivated += s =>
        {
            Activations++;
            Loaded.Add(s.name);
        };
    }

    public GameRun Run { get; }
    public EngineHost Host => Run.Host;
    public HeadlessDriver Driver => Run.Driver;
    public string Scene => Run.Scene;
    public int Activations { get; private set; }
    public List<string> Loaded { get; } = [];
    public double Now => Host.Time.time;

    public GameObject Object(string name) => Driver.Find(name);
    public Image Image(string name) => Run.Component<Image>(name);
    public T Component<T>(string name) where T : class => Run.Component<T>(name);
    public int Interstitials => Run.AdCalls.Count(c => c == "showInterstitial_Admob");
    public int Plays(string sourceName) => Host.Audio.PlayLog.Count(r => r.SourceName == sourceName && r.Kind == SoundKind.Play);
    public void Advance(double seconds) => Driver.Advance(seconds);
    public void Tap(string name) => Driver.Tap(name);

    /// <summary>Drags the named piece from where it is onto the named object, one pointer move a frame. Returns the
    /// game time at which the piece landed (stopped being draggable), or NaN if it did not.</summary>
    public double Drag(string piece, string target)
    {
        var dragged = Object(piece).GetComponent<DraggedPiece>();
        var from = Driver.ScreenPointOf(Object(piece));
        var to = Driver.ScreenPointOf(Object(target));
        var landed = double.NaN;
        Driver.Press(from);
        for (var i = 1; i <= 20; i++)
        {
            Host.Input.PostPointerMove(Vector2.Lerp(from, to, i / 20f));
            Driver.Step();
            if (double.IsNaN(landed) && dragged is { isDragAble: false }) landed = Now;
        }
        Driver.Release(to);
        return landed;
    }

    /// <summary>Drags the named piece to a canvas point.</summary>
    public void DragTo(string piece, Vector2 canvas) =>
        Driver.Drag(Driver.ScreenPointOf(Object(piece)), Driver.CanvasToScreen(canvas), 20);

    // ---- Rolling and cutting

    /// <summary>Four rolls, each tapped when the pin is back at rest; the cutter has arrived at the end.</summary>
    public void RollOut()
    {
        Advance(DonutShapeMaking.HintDelay + 0.05);
        for (var roll = 0; roll < DonutShapeMaking.Rolls; roll++)
        {
            Tap("Roller");
            Advance(2 * DonutShapeMaking.RollSeconds + 0.05);
        }
        Advance(DonutShapeMaking.ShapeMakerSeconds + 0.05);
    }

    /// <summary>Drags the cutter onto a spot and waits until it is back, ready for the next.</summary>
    public void Cut(int spot)
    {
        Drag("ShapeMaker", ShapeMakerTrigger.SpotPrefix + spot);
        Advance(ShapeMakerTrigger.PressSeconds + ShapeMakerTrigger.ShowSeconds + 0.05);
    }

    /// <summary>Rolled and cut at all four spots; the tray has arrived.</summary>
    public void RollAndCutAll()
    {
        RollOut();
        for (var spot = 1; spot <= ShapeMakerTrigger.Spots; spot++) Cut(spot);
        Advance(ShapeMakerTrigger.AwaySeconds + 0.05);
    }

    // ---- Frying

    /// <summary>Switches the fryer on, waits for the raw tray and puts both donuts in the oil. Returns the game time
    /// of the second landing, when the frying timers start.</summary>
    public double BothDonutsInTheOil()
    {
        Advance(0.1);
        Tap("OnOffBtn");
        Advance(DonutFry.HeatSeconds + DonutFry.TraySeconds + 0.1);
        Drag("Donut1", DonutDragTwo.FryerName);
        return Drag("Donut2", DonutDragTwo.FryerName);
    }

    public void AdvanceTo(double time)
    {
        while (Now < time - 1e-9) Driver.Step();
    }
}
