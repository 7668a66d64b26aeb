using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game;

/// <summary>What the pizza scenes share at their start: showing the piece of a per-shape array that belongs to
/// the chosen shape.</summary>
public static class PizzaStage
{
    /// <summary>Shows <paramref name="byShape"/>[chosen shape]; returns the shape, or null when the stored shape is
    /// not one of the four (then nothing shows).</summary>
    public static int? ShowChosen(EngineHost host, IReadOnlyList<GameObject> byShape)
    {
        var shape = PizzaShapes.Chosen(GameManager.Instance(host));
        if (shape is { } k && k < byShape.Count) byShape[k].SetActive(true);
        return shape;
    }
}
