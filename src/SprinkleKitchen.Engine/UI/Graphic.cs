namespace SprinkleKitchen.Engine;

/// <summary>Base of UI pictures and texts: a colour with alpha, and whether it catches pointer input.</summary>
public abstract class Graphic : Component, IDrawable
{
    public Color color { get; set; } = Color.white;

    /// <summary>Shortcut for the colour's alpha.</summary>
    public float alpha
    {
        get => color.a;
        set => color = color with { a = value };
    }

    /// <summary>Whether the graphic takes part in the pointer hit test.</summary>
    public bool raycastTarget { get; set; } = true;

    public virtual bool IsVisible => isActiveAndEnabled;

    /// <summary>Multiplied into the colour when drawing: a button's pressed or disabled look.</summary>
    public Color feedbackTint { get; internal set; } = Color.white;

    internal override void OnAttached() => Host.HierarchyChanged();
    internal override void OnDetached() => Host.HierarchyChanged();
}
