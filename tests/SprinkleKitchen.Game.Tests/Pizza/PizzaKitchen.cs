using System.Numerics;
using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game.Tests.Pizza;

/// <summary>A pizza scene after the dough opened with a chosen shape and toppings, as the line before it leaves
/// the game state.</summary>
internal static class PizzaKitchen
{
    public static GameRun Open(string scene, int shape, bool pepperoni = false, bool capsicum = false, bool olive = false)
    {
        var run = GameRun.Start();
        run.Game.PizzaShapeSelected = shape;
        run.Game.isPeproni = pepperoni;
        run.Game.isCapiscum = capsicum;
        run.Game.isOlive = olive;
        run.Driver.Load(scene);
        return run;
    }

    public static int Interstitials(GameRun run) => run.AdCalls.Count(c => c == "showInterstitial_Admob");

    public static Vector2 Screen(GameRun run, GameObject go) => run.Driver.ScreenPointOf(go);

    /// <summary>A point on the canvas well away from the pizza and the tools.</summary>
    public static Vector2 Empty(GameRun run) => run.Driver.CanvasToScreen(new Vector2(200, 420));
}
