using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Desktop.Rendering;

/// <summary>Every label with text a scene's objects hold, on hidden objects too (a praise word, a popup's caption):
/// their glyphs are drawn ahead when the scene is built (<see cref="TextDrawer.Warm"/>).</summary>
public static class SceneLabels
{
    public static List<Label> Of(Scene scene)
    {
        var labels = new List<Label>();
        var pending = new Stack<Transform>();
        foreach (var root in scene.RootObjects) pending.Push(root.transform);
        while (pending.Count > 0)
        {
            var transform = pending.Pop();
            foreach (var component in transform.gameObject.Components)
                if (component is Label { text.Length: > 0 } label) labels.Add(label);
            foreach (var child in transform.Children) pending.Push(child);
        }
        return labels;
    }
}
