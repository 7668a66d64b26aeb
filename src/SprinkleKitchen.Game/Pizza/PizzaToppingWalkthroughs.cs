using System.Numerics;
using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game;

/// <summary>
/// Scripted players for the pizza scenes after the dough, by pointer input alone, as a child plays: hold the
/// spoon over the pizza until the sauce is spread, rub the grater over each cheese spot until it is covered,
/// drop toppings on the pizza and press next, put the pizza in the oven and press on and then off, and tap the
/// pizza until it is eaten. Each ends once its scene's last step is done; the loading panel takes the game on.
/// </summary>
public static class PizzaToppingWalkthroughs
{
    public const double PatienceSeconds = 20;
    /// <summary>Frames a move between two points of a rub takes.</summary>
    public const int RubFrames = 4;
    /// <summary>How far the grater leaves a spot between two rubs over it, in canvas units.</summary>
    public const float RubReach = 120;

    /// <summary>The toppings the player drops, by bowl name, unless told otherwise.</summary>
    public static readonly string[] AllToppings = ["PepperoniBowl", "CapsicumBowl", "OliveBowl"];

    public static void Sauce(HeadlessDriver d)
    {
        var spoon = d.WaitUntilStill("SauceSpoon", PatienceSeconds).GetComponent<RedSauceDrag>()!;
        d.Advance(RedSauceDrag.StartupDelay + 0.4); // a child looks first, and the hint shows
        var over = SurfaceCentre(d);
        var from = d.ScreenPointOf(spoon.gameObject);
        var limit = d.Host.Time.time + PatienceSeconds;
        d.DragAlong(LineThenHold(from, over, 16, () => spoon.n > 0 || d.Host.Time.time > limit));
        if (spoon.n == 0) throw new TimeoutException("The sauce did not spread.");
    }

    public static void Cheese(HeadlessDriver d)
    {
        var tool = d.Find("CheeseTool").GetComponent<CheeseToolDrag>()!;
        d.AdvanceUntil(() => tool.enabled, PatienceSeconds, "the grater to come in");
        d.WaitUntilStill("CheeseTool", PatienceSeconds);
        d.Advance(CheeseToolDrag.StartupDelay + 0.4);
        var limit = d.Host.Time.time + PatienceSeconds * 4;
        d.DragAlong(Rubs(d, tool, () => d.Host.Time.time > limit));
        if (tool.n < tool.no) throw new TimeoutException($"Only {tool.n} of {tool.no} cheese spots were covered.");
    }

    /// <summary>Drops the toppings named by <paramref name="bowls"/> on the pizza, then presses next.</summary>
    public static Action<HeadlessDriver> Toppings(params string[] bowls) => d =>
    {
        d.Advance(1);
        foreach (var bowl in bowls)
        {
            var tool = d.WaitUntilStill(bowl, PatienceSeconds).GetComponent<ToppingDrag>()!;
            var limit = d.Host.Time.time + PatienceSeconds;
            while (!tool.IsPlaced)
            {
                if (d.Host.Time.time > limit) throw new TimeoutException($"Could not put '{bowl}' on the pizza.");
                d.DragOnto(bowl, "PizzaSurface", 16);
                d.Step();
            }
            d.Advance(0.6);
        }
        d.Tap("NextBtn");
    };

    public static void Bake(HeadlessDriver d)
    {
        var pizza = d.WaitUntilStill("Pizza", PatienceSeconds).GetComponent<PizzaDrag>()!;
        var limit = d.Host.Time.time + PatienceSeconds;
        while (pizza.n == 0)
        {
            if (d.Host.Time.time > limit) throw new TimeoutException("Could not put the pizza in the oven.");
            d.DragOnto("Pizza", PizzaDrag.OvenName, 20);
            d.Step();
        }
        var scene = d.Find(PizzaBakingSceneLayout.ControllerName).GetComponent<PizzaBakingScene>()!;
        d.AdvanceUntil(() => scene.OnBtn.enabled, PatienceSeconds, "the on button");
        d.Tap("OnBtn");
        d.AdvanceUntil(() => scene.OffBtn.enabled, PatienceSeconds, "the bake to finish");
        d.Advance(0.5);
        d.Tap("OffBtn");
    }

    public static void Eat(HeadlessDriver d)
    {
        var eater = d.Find(PizzaTapToEatLayout.ControllerName).GetComponent<PizzaTapToEat>()!;
        d.Advance(1);
        while (eater.counter < PizzaTapToEat.Bites)
        {
            d.Tap("Plate");
            d.Advance(0.35);
        }
        // The camera is up only until the loading panel, 2 s after the last bite.
        WalkthroughSteps.TakePicture(d, settleSeconds: 0.2);
    }

    private static Vector2 SurfaceCentre(HeadlessDriver d)
    {
        var area = d.Find("PizzaSurface").GetComponent<Collider2D>()!;
        return d.Host.Screen.WorldToScreenPoint(new Vector3(area.bounds.center, 0));
    }

    private static IEnumerable<Vector2> Line(Vector2 from, Vector2 to, int frames)
    {
        for (var i = 0; i <= frames; i++) yield return Vector2.Lerp(from, to, i / (float)frames);
    }

    // The line, then its end held until done (one iterator: LINQ's Concat over points is framework code the JIT
    // compiles during play).
    private static IEnumerable<Vector2> LineThenHold(Vector2 from, Vector2 to, int frames, Func<bool> done)
    {
        foreach (var p in Line(from, to, frames)) yield return p;
        while (!done()) yield return to;
    }

    // Over each spot not yet covered in turn: onto it and away sideways until it is covered, then on to the next.
    private static IEnumerable<Vector2> Rubs(HeadlessDriver d, CheeseToolDrag tool, Func<bool> givenUp)
    {
        var at = d.ScreenPointOf(tool.gameObject);
        yield return at;
        var contact = tool.GetComponent<BoxCollider2D>()!;
        var fingerFromContact = at - d.Host.Screen.WorldToScreenPoint(new Vector3(contact.bounds.center, 0));
        var reach = RubReach * d.Host.Screen.CanvasScale;
        var spots = d.Host.AllObjects().Where(o => o.activeInHierarchy && o.tag == CheeseToolDrag.SpotTag).ToList();
        foreach (var spot in spots)
        {
            var trigger = spot.GetComponent<BoxCollider2D>()!;
            var onSpot = d.Host.Screen.WorldToScreenPoint(spot.transform.position) + fingerFromContact;
            var away = onSpot + new Vector2(0, reach);
            foreach (var p in Line(at, away, RubFrames)) yield return p;
            at = away;
            while (trigger.enabled && tool.n < tool.no && !givenUp())
            {
                foreach (var p in Line(at, onSpot, RubFrames)) yield return p;
                foreach (var p in Line(onSpot, away, RubFrames)) yield return p;
            }
            if (tool.n >= tool.no || givenUp()) yield break;
        }
    }
}
