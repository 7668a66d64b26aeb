namespace SprinkleKitchen.Engine;

/// <summary>A UI text, drawn inside its object's rect. Texts do not catch pointer input unless asked.</summary>
public sealed class Label : Graphic
{
    public Label() => raycastTarget = false;

    public string text { get; set; } = "";
    /// <summary>Font size in canvas units (the height of a line).</summary>
    public float fontSize { get; set; } = 48;
    public TextAlignment alignment { get; set; } = TextAlignment.Center;
    /// <summary>Colour of the outline drawn around the letters; transparent for none.</summary>
    public Color outlineColor { get; set; } = Color.clear;
    public float outlineWidth { get; set; }

    public override bool IsVisible => base.IsVisible && text.Length > 0 && color.a > 0;
}
