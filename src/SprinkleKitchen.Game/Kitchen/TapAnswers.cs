using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game;

/// <summary>
/// Gives every tool and button of each scene its <see cref="TapAnswer"/> as the scene comes up, so no layout
/// (today's or a later one) has to remember it: ingredient tools, dragged pieces, picked-up tools and buttons.
/// </summary>
public static class TapAnswers
{
    /// <summary>From now on, every scene <paramref name="host"/> activates gets its answers.</summary>
    public static void Attach(EngineHost host) => host.Scenes.SceneActivated += _ => AddTo(host);

    /// <summary>Adds the answers to what the active scene holds now.</summary>
    public static void AddTo(EngineHost host)
    {
        foreach (var go in host.AllObjects().ToArray())
        {
            if (go.GetComponent<TapAnswer>() != null || !go.Components.Any(Answers)) continue;
            go.AddComponent<TapAnswer>();
        }
    }

    private static bool Answers(Component c) => c is IngredientTool or DraggedPiece or ToolController or Button;
}
