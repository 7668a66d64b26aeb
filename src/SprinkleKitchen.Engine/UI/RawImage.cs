namespace SprinkleKitchen.Engine;

/// <summary>A UI picture made of pixels the game changes at run time (a painted surface), stretched over
/// its object's rect. The host uploads only the texture's dirty region each frame.</summary>
public sealed class RawImage : Graphic
{
    public PaintTexture? texture { get; set; }

    public override bool IsVisible => base.IsVisible && texture != null && color.a > 0;
}
