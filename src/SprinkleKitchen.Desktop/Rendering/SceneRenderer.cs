using Microsoft.Xna.Framework.Graphics;
using SprinkleKitchen.Desktop.Hosting;
using SprinkleKitchen.Engine;
using Matrix3x2 = System.Numerics.Matrix3x2;
using Rectangle = Microsoft.Xna.Framework.Rectangle;
using Vector2 = System.Numerics.Vector2;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaMatrix = Microsoft.Xna.Framework.Matrix;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;
using XnaVector3 = Microsoft.Xna.Framework.Vector3;

namespace SprinkleKitchen.Desktop.Rendering;

/// <summary>
/// Draws a host's drawables in draw order (bottom first) into the letterboxed viewport with one
/// premultiplied-alpha SpriteBatch: images (sprites or solid rects; horizontal, vertical and radial fills),
/// labels, particle effects, painted surfaces and world sprites. A radial fill breaks the batch for one
/// textured triangle fan. Quads wholly off the view are skipped, and the others are regrouped into runs of one texture
/// where no overlap forbids it (<see cref="TextureRuns{TTexture, TItem}"/>), so the pixels are those of drawing them in
/// order with fewer texture switches. Nothing is allocated per frame once textures and text layouts exist.
/// </summary>
public sealed class SceneRenderer : IDisposable
{
    private readonly GraphicsDevice _device;
    private readonly SpriteBatch _batch;
    private readonly Texture2D _white;
    private readonly Texture2D _softDot;
    private readonly Texture2D _disc;
    private BasicEffect? _fanEffect;
    private readonly VertexPositionColorTexture[] _fan = new VertexPositionColorTexture[(RadialFill.MaxPoints - 2) * 3];
    private readonly Vector2[] _fanPoints = new Vector2[RadialFill.MaxPoints];
    private readonly RasterizerState _rasterizer = new() { CullMode = CullMode.None, ScissorTestEnable = true };
    private readonly PaintTextures _paint;
    // Quads wait here, regrouped by texture, until something drawn straight into the batch (text, particles, a fan)
    // or the frame's end needs them drawn first.
    private readonly TextureRuns<Texture2D, QueuedSprite> _runs = new();
    private Matrix3x2 _worldToPixels;
    private float _canvasScale;
    private int _viewWidth, _viewHeight;

    public SceneRenderer(GraphicsDevice device, TextureStore sprites, TextDrawer text)
    {
        _device = device;
        Sprites = sprites;
        Text = text;
        _batch = new SpriteBatch(device);
        _white = new Texture2D(device, 1, 1, false, SurfaceFormat.Color);
        _white.SetData([XnaColor.White]);
        _softDot = MakeDot(device, 64, soft: true);
        _disc = MakeDot(device, 128, soft: false);
        _paint = new PaintTextures(device);
    }

    public TextureStore Sprites { get; }
    public TextDrawer Text { get; }

    /// <summary>Bars outside the 16:9 canvas.</summary>
    public static readonly XnaColor BarColor = new(0x2B, 0x14, 0x2E);
    /// <summary>The canvas where no scene art covers it.</summary>
    public static readonly XnaColor CanvasColor = new(0x10, 0x08, 0x12);

    /// <summary>Clears the window, then draws the host (and the ad over it, when one shows) into the view.</summary>
    public void Draw(EngineHost host, LetterboxView view, AdOverlayPresenter? ads = null)
    {
        // A scene its components have not started yet would show its undressed layout (an ad may be up over it).
        ReadOnlySpan<DrawEntry> entries = host.Scenes.ActiveScene.HasStarted ? host.Drawing.Entries : default;
        // Outlined labels that changed are drawn into their textures first, while no batch is open.
        for (var i = 0; i < entries.Length; i++)
            if (entries[i].Drawable is Label { IsVisible: true } label) Text.Prepare(_device, label, host.Screen.CanvasScale);
        Text.FinishPrepared();

        _device.Viewport = new Viewport(0, 0, _device.PresentationParameters.BackBufferWidth, _device.PresentationParameters.BackBufferHeight);
        _device.Clear(BarColor);
        _device.Viewport = new Viewport(view.X, view.Y, view.Width, view.Height);
        _device.ScissorRectangle = new Rectangle(view.X, view.Y, view.Width, view.Height);
        _worldToPixels = Quad.WorldToPixels(host.Screen);
        _canvasScale = host.Screen.CanvasScale;
        (_viewWidth, _viewHeight) = (view.Width, view.Height);
        Sprites.BeginFrame(host.Scenes.ActiveSceneName);

        Begin();
        _batch.Draw(_white, new Rectangle(0, 0, view.Width, view.Height), CanvasColor);
        for (var i = 0; i < entries.Length; i++)
        {
            var drawable = entries[i].Drawable;
            if (!drawable.IsVisible) continue;
            switch (drawable)
            {
                case Image image: DrawImage(image); break;
                case Label label:
                    DrawRuns();
                    Text.Draw(_batch, label, label.transform.localToWorldMatrix * _worldToPixels, _canvasScale);
                    break;
                case ParticleEffect effect: DrawParticles(effect); break;
                case RawImage raw: DrawRaw(raw); break;
                case SpriteRenderer sprite: DrawWorldSprite(sprite); break;
            }
        }
        if (host.Services.Ads is SimulatedAdNetwork network) AdBannerRenderer.Draw(this, network);
        if (ads?.Current != null) AdOverlayRenderer.Draw(this, ads);
        DrawRuns();
        _batch.End();
        _paint.EndFrame();
        Sprites.EndFrame();
        Text.EndFrame();
    }

    /// <summary>A frame's look at what the host would draw, drawing nothing: the pictures it shows are asked for (those not
    /// there yet start on their way and count as missing) and its labels' looks are noted, as a drawing would. A scene's
    /// opening looks first, waits for what is missing, and then draws once: a first drawing that is drawn over would
    /// only give the GPU a whole screen more to finish before the opening's labels are waited for.</summary>
    public void Probe(EngineHost host)
    {
        ReadOnlySpan<DrawEntry> entries = host.Scenes.ActiveScene.HasStarted ? host.Drawing.Entries : default;
        Sprites.BeginFrame(host.Scenes.ActiveSceneName);
        for (var i = 0; i < entries.Length; i++)
        {
            var drawable = entries[i].Drawable;
            if (!drawable.IsVisible) continue;
            switch (drawable)
            {
                case Image { sprite: { } sprite }: Sprites.Get(sprite); break;
                case Label label: Text.Notice(_device, label, host.Screen.CanvasScale); break;
                case ParticleEffect { sprite: { } sprite }: Sprites.Get(sprite); break;
                case SpriteRenderer { sprite: { } sprite }: Sprites.Get(sprite); break;
            }
        }
        Sprites.EndFrame();
        Text.EndFrame();
    }

    /// <summary>Canvas units (origin at the centre, y up) to viewport pixels.</summary>
    public Matrix3x2 CanvasToPixels => Matrix3x2.CreateScale(1 / ScreenInfo.CanvasUnitsPerWorldUnit) * _worldToPixels;
    public float CanvasScale => _canvasScale;

    /// <summary>A solid rect in canvas units (for host-drawn overlays).</summary>
    public void FillCanvasRect(RectF rect, XnaColor color) =>
        DrawQuad(_white, new Rectangle(0, 0, 1, 1), CanvasToPixels, rect, color, SpriteEffects.None);

    /// <summary>A round disc with a smooth edge, in canvas units.</summary>
    public void FillCanvasDisc(Vector2 centre, float diameter, XnaColor color) =>
        DrawQuad(_disc, _disc.Bounds, CanvasToPixels, new RectF(centre.X - diameter / 2, centre.Y - diameter / 2, diameter, diameter), color, SpriteEffects.None);

    /// <summary>A game picture fitted inside a rect in canvas units (nothing while it is being rasterised).</summary>
    public void DrawCanvasPicture(Sprite sprite, RectF rect, XnaColor color)
    {
        var texture = Sprites.Get(sprite);
        if (texture != null) DrawQuad(texture, texture.Bounds, CanvasToPixels, FitAspect(rect, sprite.size), color, SpriteEffects.None);
    }

    /// <summary>One line of text centred on a point, size in canvas units.</summary>
    public void DrawCanvasText(string text, Vector2 centre, float size, XnaColor color)
    {
        DrawRuns();
        Text.DrawLine(_batch, text, centre, size, CanvasToPixels, _canvasScale, color);
    }

    private void Begin() =>
        _batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, DepthStencilState.None, _rasterizer);

    private void DrawImage(Image image)
    {
        var sprite = image.sprite;
        Texture2D? texture;
        if (sprite == null) texture = _white;
        else if ((texture = Sprites.Get(sprite)) == null) return;

        var t = image.transform;
        var rect = t.rect;
        if (image.preserveAspect && sprite != null) rect = FitAspect(rect, sprite.size);
        var m = t.localToWorldMatrix * _worldToPixels;
        var color = Colors.Premultiply(image.color, image.feedbackTint);
        var solid = sprite == null;
        var source = solid ? new Rectangle(0, 0, 1, 1) : texture.Bounds;
        var f = image.fillAmount;

        switch (image.fillMethod)
        {
            case FillMethod.Horizontal:
            {
                var cols = solid ? 1 : (int)MathF.Round(texture.Width * f);
                var frac = solid ? f : cols / (float)texture.Width;
                if (cols <= 0 || frac <= 0) return;
                var w = rect.width * frac;
                if (image.fillFromEnd)
                {
                    if (!solid) source = new Rectangle(texture.Width - cols, 0, cols, texture.Height);
                    rect = new RectF(rect.xMax - w, rect.y, w, rect.height);
                }
                else
                {
                    if (!solid) source = new Rectangle(0, 0, cols, texture.Height);
                    rect = rect with { width = w };
                }
                break;
            }
            case FillMethod.Vertical:
            {
                var rows = solid ? 1 : (int)MathF.Round(texture.Height * f);
                var frac = solid ? f : rows / (float)texture.Height;
                if (rows <= 0 || frac <= 0) return;
                var h = rect.height * frac;
                if (image.fillFromEnd)
                {
                    if (!solid) source = new Rectangle(0, 0, texture.Width, rows);
                    rect = new RectF(rect.x, rect.yMax - h, rect.width, h);
                }
                else
                {
                    if (!solid) source = new Rectangle(0, texture.Height - rows, texture.Width, rows);
                    rect = rect with { height = h };
                }
                break;
            }
            case FillMethod.Radial360:
                DrawRadial(texture, rect, m, f, image.fillFromEnd, color);
                return;
        }
        DrawQuad(texture, source, m, rect, color, SpriteEffects.None);
    }

    private void DrawRaw(RawImage raw)
    {
        var texture = _paint.Get(raw.texture!);
        var t = raw.transform;
        DrawQuad(texture, texture.Bounds, t.localToWorldMatrix * _worldToPixels, t.rect, Colors.Premultiply(raw.color, raw.feedbackTint), SpriteEffects.None);
    }

    private void DrawWorldSprite(SpriteRenderer renderer)
    {
        var sprite = renderer.sprite!;
        var texture = Sprites.Get(sprite);
        if (texture == null) return;
        var size = renderer.WorldSize;
        var rect = new RectF(-sprite.pivot.X * size.X, -sprite.pivot.Y * size.Y, size.X, size.Y);
        var effects = (renderer.flipX ? SpriteEffects.FlipHorizontally : SpriteEffects.None) |
                      (renderer.flipY ? SpriteEffects.FlipVertically : SpriteEffects.None);
        DrawQuad(texture, texture.Bounds, renderer.transform.localToWorldMatrix * _worldToPixels, rect, Colors.Premultiply(renderer.color, Color.white), effects);
    }

    private void DrawParticles(ParticleEffect effect)
    {
        Texture2D? texture = effect.sprite == null ? _softDot : Sprites.Get(effect.sprite);
        if (texture == null) return;
        DrawRuns();
        var m = effect.ParticleToWorld * _worldToPixels;
        var unit = Quad.Place(m, new RectF(0, 0, 1, 1));
        var aspect = effect.sprite == null ? 1f : effect.sprite.size.Y / effect.sprite.size.X;
        var origin = new XnaVector2(texture.Width / 2f, texture.Height / 2f);
        var particles = effect.Particles;
        for (var i = 0; i < particles.Length; i++)
        {
            ref readonly var p = ref particles[i];
            if (p.color.a <= 0 || p.size <= 0) continue;
            var at = Vector2.Transform(p.position, m);
            var scale = new XnaVector2(unit.Size.X * p.size / texture.Width, unit.Size.Y * p.size * aspect / texture.Height);
            var rotation = unit.Rotation - p.rotation * (MathF.PI / 180f);
            _batch.Draw(texture, new XnaVector2(at.X, at.Y), null, Colors.Premultiply(p.color, Color.white), rotation, origin, scale, SpriteEffects.None, 0);
        }
    }

    private void DrawQuad(Texture2D texture, Rectangle source, in Matrix3x2 localToPixels, RectF rect, XnaColor color, SpriteEffects effects)
    {
        // Fully transparent (premultiplied, so nothing at all): an idle fade panel or an input blocker covers the whole
        // screen, and software GL would still blend every one of its pixels.
        if (color.PackedValue == 0) return;
        if (rect.width <= 0 || rect.height <= 0 || source.Width <= 0 || source.Height <= 0) return;
        var quad = Quad.Place(localToPixels, rect);
        var (min, max) = quad.Bounds();
        // Off the view (a choice panel parked beside the screen until its tab is picked): no pixel to draw, and on
        // software GL each change of texture it would bring costs the frame a flush.
        if (Quad.IsOutside(min, max, _viewWidth, _viewHeight)) return;
        var scale = new XnaVector2(quad.Size.X / source.Width, quad.Size.Y / source.Height);
        _runs.Add(texture, min, max, new QueuedSprite(new XnaVector2(quad.TopLeft.X, quad.TopLeft.Y), source, color, quad.Rotation, scale, effects));
    }

    private readonly record struct QueuedSprite(XnaVector2 Position, Rectangle Source, XnaColor Color, float Rotation, XnaVector2 Scale, SpriteEffects Effects);

    private readonly struct BatchDraw(SpriteBatch batch) : TextureRuns<Texture2D, QueuedSprite>.IDraw
    {
        public void Draw(Texture2D texture, in QueuedSprite s) =>
            batch.Draw(texture, s.Position, s.Source, s.Color, s.Rotation, XnaVector2.Zero, s.Scale, s.Effects, 0);
    }

    // Draws the quads queued so far, in their runs, into the batch.
    private void DrawRuns()
    {
        if (_runs.Count == 0) return;
        var draw = new BatchDraw(_batch);
        _runs.Drain(ref draw);
    }

    private void DrawRadial(Texture2D texture, RectF rect, in Matrix3x2 localToPixels, float fill, bool counterClockwise, XnaColor color)
    {
        if (color.PackedValue == 0) return;
        var n = RadialFill.Fan(rect, fill, counterClockwise, _fanPoints);
        if (n < 3) return;
        var v = 0;
        for (var i = 1; i < n - 1; i++)
        {
            _fan[v++] = FanVertex(_fanPoints[0], rect, localToPixels, color);
            _fan[v++] = FanVertex(_fanPoints[i], rect, localToPixels, color);
            _fan[v++] = FanVertex(_fanPoints[i + 1], rect, localToPixels, color);
        }

        // The fan is not a sprite: flush what the batch holds so the order stays, draw it, and carry on.
        DrawRuns();
        _batch.End();
        var viewport = _device.Viewport;
        // Made at the first radial fill, not while the window starts.
        _fanEffect ??= new BasicEffect(_device) { TextureEnabled = true, VertexColorEnabled = true, LightingEnabled = false };
        _fanEffect.Texture = texture;
        _fanEffect.World = XnaMatrix.Identity;
        _fanEffect.View = XnaMatrix.Identity;
        _fanEffect.Projection = XnaMatrix.CreateOrthographicOffCenter(0, viewport.Width, viewport.Height, 0, 0, 1);
        _device.BlendState = BlendState.AlphaBlend;
        _device.SamplerStates[0] = SamplerState.LinearClamp;
        _device.DepthStencilState = DepthStencilState.None;
        _device.RasterizerState = _rasterizer;
        foreach (var pass in _fanEffect.CurrentTechnique.Passes)
        {
            pass.Apply();
            _device.DrawUserPrimitives(PrimitiveType.TriangleList, _fan, 0, v / 3);
        }
        Begin();
    }

    private static VertexPositionColorTexture FanVertex(Vector2 local, RectF rect, in Matrix3x2 localToPixels, XnaColor color)
    {
        var p = Vector2.Transform(local, localToPixels);
        var u = (local.X - rect.x) / rect.width;
        var v = 1 - (local.Y - rect.y) / rect.height;
        return new VertexPositionColorTexture(new XnaVector3(p.X, p.Y, 0), color, new XnaVector2(u, v));
    }

    private static RectF FitAspect(RectF rect, Vector2 size)
    {
        if (size.X <= 0 || size.Y <= 0 || rect.width <= 0 || rect.height <= 0) return rect;
        var s = MathF.Min(rect.width / size.X, rect.height / size.Y);
        var w = size.X * s;
        var h = size.Y * s;
        return new RectF(rect.center.X - w / 2, rect.center.Y - h / 2, w, h);
    }

    // A soft dot fades from its middle to nothing at the rim (particles); a disc is solid with a
    // two-texel smooth edge (round buttons).
    private static Texture2D MakeDot(GraphicsDevice device, int size, bool soft)
    {
        var pixels = new XnaColor[size * size];
        var r = size / 2f;
        for (var y = 0; y < size; y++)
            for (var x = 0; x < size; x++)
            {
                var d = MathF.Sqrt((x + 0.5f - r) * (x + 0.5f - r) + (y + 0.5f - r) * (y + 0.5f - r));
                float a;
                if (soft)
                {
                    a = Math.Clamp(1 - d / r, 0, 1);
                    a = a * a * (3 - 2 * a);
                }
                else
                {
                    a = Math.Clamp((r - 1 - d) / 2 + 0.5f, 0, 1);
                }
                pixels[y * size + x] = new XnaColor(a, a, a, a);
            }
        var texture = new Texture2D(device, size, size, false, SurfaceFormat.Color);
        texture.SetData(pixels);
        return texture;
    }

    public void Dispose()
    {
        _batch.Dispose();
        _white.Dispose();
        _softDot.Dispose();
        _disc.Dispose();
        _fanEffect?.Dispose();
        _rasterizer.Dispose();
        _paint.Dispose();
    }
}
