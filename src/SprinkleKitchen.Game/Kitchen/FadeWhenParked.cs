using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game;

/// <summary>
/// For a tool whose rest place lies at the edge of the screen: once it has been used, has handed over and has
/// come to rest, its pictures fade out and stop catching presses, so no half-shown bag is left at the edge.
/// Its place and its sequence are untouched.
/// </summary>
public sealed class FadeWhenParked : Component
{
    public const float FadeSeconds = 0.4f;

    private bool _faded;

    public IngredientTool Tool { get; set; } = null!;

    public bool IsFaded => _faded;

    /// <summary>Makes <paramref name="tool"/> fade out where it parks; returns it.</summary>
    public static T On<T>(T tool) where T : IngredientTool
    {
        tool.gameObject.AddComponent<FadeWhenParked>(f => f.Tool = tool);
        return tool;
    }

    protected override void Update()
    {
        if (_faded || Tool.UseCount == 0 || Tool.enabled || Host.Tweens.IsTweening(transform)) return;
        _faded = true;
        Fade(transform);
    }

    private static void Fade(Transform t)
    {
        foreach (var image in t.gameObject.GetComponents<Image>())
        {
            image.raycastTarget = false;
            image.FadeTo(0, FadeSeconds);
        }
        foreach (var child in t.Children) Fade(child);
    }
}
