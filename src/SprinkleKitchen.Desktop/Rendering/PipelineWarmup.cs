using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace SprinkleKitchen.Desktop.Rendering;

/// <summary>
/// One see-through pixel drawn into the back buffer with the scene's sprite states before the first frame. Mesa's
/// software GL compiles the sprite shaders and its drawing code for a set of states at their first draw, tens of
/// milliseconds on a slow machine; the window does this while it waits for the game to start on its worker, so the
/// first frame finds them compiled. The first frame clears the back buffer before anything is shown.
/// </summary>
public static class PipelineWarmup
{
    // As the scene's sprites are drawn: clipped to the letterboxed view.
    private static readonly RasterizerState Clipped = new() { CullMode = CullMode.None, ScissorTestEnable = true };

    public static void Draw(GraphicsDevice device)
    {
        using var batch = new SpriteBatch(device);
        using var pixel = new Texture2D(device, 1, 1, false, SurfaceFormat.Color);
        pixel.SetData([Color.Transparent]);
        batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, DepthStencilState.None, Clipped);
        batch.Draw(pixel, new Rectangle(0, 0, 1, 1), Color.White);
        batch.End();
    }
}
