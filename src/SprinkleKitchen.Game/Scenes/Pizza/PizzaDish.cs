using System.Numerics;
using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game;

/// <summary>
/// The pizza as the scenes after the dough lay it out, one per shape: the dough base (the object a per-shape
/// "Shapes" array holds), the surface tagged "1_object5-hd" whose first child is the sauce, the cheese spots
/// with their piles, the melted cheese, and each topping's arrangement of pieces, raw or baked. Every piece
/// sits where the same shape puts it in every scene, so what was grated and placed is what bakes and is eaten.
/// </summary>
public static class PizzaDish
{
    public const string SurfaceTag = RedSauceDrag.SurfaceTag;
    public static readonly string[] Toppings = ["pepperoni", "capsicum", "olive"];
    /// <summary>Pieces of all three toppings together, by shape; each topping takes every third place.</summary>
    public static readonly int[] ToppingPlaces = [24, 24, 21, 18];
    /// <summary>How far inside the edge cheese and toppings stay, by shape: the star's arms are narrow, so its
    /// pieces come closer to its edge to reach into them.</summary>
    public static readonly float[] SpotMargins = [52, 52, 50, 34];
    public static readonly float[] ToppingMargins = [64, 64, 60, 36];
    public static readonly Vector2 SpotSize = new(96, 96);
    /// <summary>The cheese pile's picture is drawn at full size; a spot at this scale shows it small until covered.</summary>
    public const float SpotStartScale = 0.45f;

    public static GameObject Base(EngineHost host, Transform parent, int shape, string name = "PizzaBase")
    {
        var dough = Ui.Picture(host, parent, name + PizzaShapes.Names[shape], BaseArt(shape), Vector2.Zero);
        dough.gameObject.SetActive(false);
        return dough.gameObject;
    }

    public static string BaseArt(int shape) => $"Pizza/sauce_base_{PizzaShapes.Names[shape]}";

    /// <summary>The surface (with a trigger over the shape when <paramref name="withTrigger"/>) and its sauce layer at
    /// <paramref name="sauceScale"/>.</summary>
    public static Transform Surface(EngineHost host, GameObject pizzaBase, int shape, float sauceScale, bool withTrigger)
    {
        var surface = Ui.Empty(host, pizzaBase.transform, "PizzaSurface", Vector2.Zero);
        surface.tag = SurfaceTag;
        surface.transform.sizeDelta = new Vector2(PizzaOutline.PictureSize, PizzaOutline.PictureSize);
        var sauce = Ui.Picture(host, surface.transform, "Sauce", $"Pizza/sauce_layer_{PizzaShapes.Names[shape]}", Vector2.Zero);
        sauce.transform.localScale = new Vector3(sauceScale, sauceScale, sauceScale);
        if (withTrigger) SurfaceTrigger(surface, shape).isTrigger = true;
        return surface.transform;
    }

    // The pizza's own outline as its trigger area; the round and the square as a circle and a box, which the
    // contact checks test fastest (the spots and tools lie over the surface every frame).
    private static Collider2D SurfaceTrigger(GameObject surface, int shape) => shape switch
    {
        PizzaShapes.Round => surface.AddComponent<CircleCollider2D>(c => c.radius = PizzaOutline.RoundRadius),
        PizzaShapes.Square => surface.AddComponent<BoxCollider2D>(b => b.size = new Vector2(2 * PizzaOutline.SquareHalfSide, 2 * PizzaOutline.SquareHalfSide)),
        _ => surface.AddComponent<PolygonCollider2D>(c => c.points = PizzaOutline.Points(shape)),
    };

    /// <summary>Where the cheese goes on <paramref name="shape"/>: as many spots as the shape's cheese target.</summary>
    public static Vector2[] SpotPlaces(int shape) => PizzaOutline.Spread(shape, CheeseToolDrag.CheeseTargets[shape], SpotMargins[shape]);

    /// <summary>The cheese spots "Finish" of the grating, each with a box trigger and its pile at <paramref name="pileScale"/>.</summary>
    public static GameObject[] CheeseSpots(EngineHost host, GameObject pizzaBase, int shape, float pileScale)
    {
        var group = Ui.Empty(host, pizzaBase.transform, "CheeseSpots", Vector2.Zero).transform;
        var places = SpotPlaces(shape);
        var spots = new GameObject[places.Length];
        for (var i = 0; i < places.Length; i++)
        {
            var spot = Ui.Empty(host, group, "CheeseSpot" + i, places[i]);
            spot.tag = CheeseToolDrag.SpotTag;
            spot.transform.sizeDelta = SpotSize;
            spot.transform.localScale = new Vector3(SpotStartScale, SpotStartScale, 1);
            spot.AddComponent<BoxCollider2D>(b =>
            {
                b.isTrigger = true;
                b.size = SpotSize;
            });
            var pile = Ui.Picture(host, spot.transform, "CheesePile", "Pizza/sauce_cheese_pile", Vector2.Zero);
            pile.transform.localScale = new Vector3(pileScale, pileScale, pileScale);
            pile.transform.localEulerZ = (i * 47) % 40 - 20;
            spots[i] = spot;
        }
        return spots;
    }

    /// <summary>The grated cheese as it lies once every spot is covered (no triggers): the raw cheese of the later scenes.</summary>
    public static Image[] GratedCheese(EngineHost host, GameObject pizzaBase, int shape)
    {
        var group = Ui.Empty(host, pizzaBase.transform, "Cheese", Vector2.Zero).transform;
        var places = SpotPlaces(shape);
        var piles = new Image[places.Length];
        for (var i = 0; i < places.Length; i++)
        {
            var pile = Ui.Picture(host, group, "CheesePile" + i, "Pizza/sauce_cheese_pile", places[i]);
            pile.transform.localScale = new Vector3(CheeseToolDrag.CoveredSpotScale, CheeseToolDrag.CoveredSpotScale, 1);
            pile.transform.localEulerZ = (i * 47) % 40 - 20;
            piles[i] = pile;
        }
        return piles;
    }

    /// <summary>The melted cheese over the whole pizza, at <paramref name="alpha"/>.</summary>
    public static Image MeltedCheese(EngineHost host, GameObject pizzaBase, int shape, float alpha)
    {
        var melted = Ui.Picture(host, pizzaBase.transform, "CheeseBaked", $"Pizza/bake_cheese_{PizzaShapes.Names[shape]}", Vector2.Zero);
        melted.alpha = alpha;
        return melted;
    }

    /// <summary>Where topping <paramref name="topping"/> (0 pepperoni, 1 capsicum, 2 olive) lies on <paramref name="shape"/>.</summary>
    public static Vector2[] ToppingPlacesOf(int shape, int topping)
    {
        // Every third place from the topping's own, picked with a loop (see PizzaOutline on LINQ over points).
        var all = PizzaOutline.Spread(shape, ToppingPlaces[shape], ToppingMargins[shape], phase: 0.5f);
        var places = new Vector2[Math.Max(0, (all.Length - topping + 2) / 3)];
        for (var i = 0; i < places.Length; i++) places[i] = all[topping + 3 * i];
        return places;
    }

    /// <summary>The whole arrangement of one topping on <paramref name="shape"/>: an object whose children are the
    /// pieces, raw or baked, hidden unless <paramref name="shown"/>, each piece at <paramref name="alpha"/>.</summary>
    public static GameObject Arrangement(EngineHost host, GameObject pizzaBase, int shape, int topping, bool baked, bool shown, float alpha = 1)
    {
        var name = Toppings[topping];
        var group = Ui.Empty(host, pizzaBase.transform, char.ToUpperInvariant(name[0]) + name[1..] + (baked ? "Baked" : "Raw"), Vector2.Zero);
        var places = ToppingPlacesOf(shape, topping);
        for (var i = 0; i < places.Length; i++)
        {
            var piece = Ui.Picture(host, group.transform, "Piece" + i, $"Pizza/topping_{name}_{(baked ? "baked" : "raw")}", places[i]);
            piece.transform.localEulerZ = (i * 67 + topping * 31) % 360;
            piece.alpha = alpha;
        }
        group.SetActive(shown);
        return group;
    }
}
