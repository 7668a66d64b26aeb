using Microsoft.Xna.Framework.Graphics;
using Rectangle = Microsoft.Xna.Framework.Rectangle;

namespace SprinkleKitchen.Desktop.Rendering;

/// <summary>A picture on the GPU: a texture of its own (bounds the whole texture) or its place on a shared atlas page.</summary>
public readonly record struct SpriteTexture(Texture2D Texture, Rectangle Bounds)
{
    public int Width => Bounds.Width;
    public int Height => Bounds.Height;

    public static SpriteTexture Whole(Texture2D texture) => new(texture, texture.Bounds);
}
