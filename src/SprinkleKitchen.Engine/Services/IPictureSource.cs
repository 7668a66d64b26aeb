namespace SprinkleKitchen.Engine;

/// <summary>CPU pixels of the game's pictures, for surfaces that are painted on at run time.</summary>
public interface IPictureSource
{
    /// <summary>A new texture holding <paramref name="picture"/> drawn to <paramref name="width"/> ×
    /// <paramref name="height"/> pixels, straight alpha. Each call returns its own copy, free to paint on.</summary>
    PaintTexture Load(string picture, int width, int height);

    /// <summary>Starts drawing <paramref name="picture"/> at that size in the background, so that a later
    /// <see cref="Load"/> of it (when a scene is built) is quick. Sources that draw fast may do nothing.</summary>
    void Prefetch(string picture, int width, int height) { }
}
