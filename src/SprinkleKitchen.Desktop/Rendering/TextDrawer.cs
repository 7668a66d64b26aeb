using System.Runtime.CompilerServices;
using FontStashSharp;
using Microsoft.Xna.Framework.Graphics;
using SprinkleKitchen.Desktop.Text;
using SprinkleKitchen.Engine;
using Vector2 = System.Numerics.Vector2;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace SprinkleKitchen.Desktop.Rendering;

/// <summary>
/// Draws labels with FontStashSharp: the font at the label's size in window pixels (rounded, so that a
/// growing word reuses a few glyph sizes and the rest is scale), lines wrapped inside the rect's width,
/// aligned left, centre or right and centred vertically, with an outline drawn around each glyph.
/// Wrapping is worked out once per text, size and width, so steady frames allocate nothing. An outlined label is
/// drawn once, outline and all, into a texture of its own and then shown as one sprite until its text, size or colours
/// change; a fade only tints that sprite. Mesa's software GL makes a frame wait for all the GPU work queued before it
/// (several milliseconds) whenever it reads back a render target drawn in that frame, and whenever it samples a render
/// target at all; so (<see cref="Prepare"/>, before the frame's batch) a label whose look has held for a frame is drawn
/// into a render target, copied into a plain texture <see cref="CopyAfterFrames"/> frames later, when the GPU has long
/// finished it, and shown from then on. Until then the label is drawn glyph by glyph with its outline. The GPU wait
/// that drawing into a target brings (<see cref="FinishPrepared"/>, 1.5-3 ms for one short word on Mesa's software GL)
/// is the load's cost in a scene's opening, where every label may bake (<see cref="BakesEveryLabel"/>); in the middle of
/// a scene only labels that take more than <see cref="MidSceneBakeSprites"/> sprites glyph by glyph are worth it. A praise
/// word or a count that pops up while the child plays stays glyph by glyph, a hundred sprites or so for the second it
/// shows, rather than stalling the frame it appears in.
/// </summary>
public sealed class TextDrawer : IDisposable
{
    private const int FramesKeptUnused = 120;
    /// <summary>Frames between drawing a label into its render target and copying it out.</summary>
    public const int CopyAfterFrames = 2;
    // Copies a frame at most (each reads pixels back and uploads them), so a new screen's labels spread out.
    private const int CopiesPerFrame = 2;
    /// <summary>Glyph-by-glyph sprites (glyphs times outline passes and fill) above which a label's look is drawn into
    /// its texture in the middle of a scene too.</summary>
    public const int MidSceneBakeSprites = 200;

    private sealed class Layout
    {
        public string? Text;
        public int FontPixels;
        public int WrapPixels;
        public readonly List<(int Start, int Length, float Width)> Lines = new();
        public float BlockWidth; // font pixels, the widest line
        public int Glyphs; // characters other than spaces and line breaks
        public Texture2D? Baked;
        public RenderTarget2D? Pending;
        public (int Width, int Height, float Margin) PendingSize;
        public readonly BakeSchedule<BakeKey> Schedule = new(CopyAfterFrames);
        public int BakedWidth;
        public int BakedHeight;
        public float Margin;
        public long LastDrawnFrame;
    }

    // What an outlined label's texture shows; the alpha of the label's colour and tint is left to the sprite.
    private readonly record struct BakeKey(string Text, int FontPixels, int WrapPixels, TextAlignment Alignment, XnaColor Fill, XnaColor Outline, float OutlinePixels);

    private static readonly Vector2[] OutlineDirections = MakeDirections(16);

    private readonly FontSystem _fonts;
    private readonly ConditionalWeakTable<Label, Layout> _layouts = new();
    private readonly Dictionary<Label, Layout> _baked = new();
    private readonly UnusedSweep<Label, Layout> _sweep = new(FramesKeptUnused, l => l.LastDrawnFrame, l =>
    {
        l.Baked?.Dispose();
        l.Baked = null;
        l.Pending?.Dispose();
        l.Pending = null;
        l.Schedule.Forget();
    });
    private SpriteBatch? _bakeBatch;
    private byte[] _readBack = [];
    private int _copiesThisFrame;
    private bool _drawnIntoTarget;

    public TextDrawer(FontChoice font)
    {
        _fonts = new FontSystem(new FontSystemSettings { PremultiplyAlpha = true });
        _fonts.AddFont(File.ReadAllBytes(font.Path));
        Font = font;
    }

    public FontChoice Font { get; }

    /// <summary>Outlined labels drawn into their textures so far.</summary>
    public long LabelsBaked { get; private set; }

    /// <summary>Set for a scene's opening draw: every outlined label whose look has held may go into its texture, not
    /// only the large ones.</summary>
    public bool BakesEveryLabel { get; set; }

    /// <summary>Before the frame's batch begins: draws an outlined label into its texture when it is new or has
    /// changed. Leaves the device's render target on the back buffer.</summary>
    public void Prepare(GraphicsDevice device, Label label, float canvasScale) => Prepare(device, label, canvasScale, noticeOnly: false);

    /// <summary>As <see cref="Prepare(GraphicsDevice, Label, float)"/> in a frame that draws nothing (a scene opening's
    /// look at what it needs): the label's look is noted as seen, and nothing goes into a texture.</summary>
    public void Notice(GraphicsDevice device, Label label, float canvasScale) => Prepare(device, label, canvasScale, noticeOnly: true);

    private void Prepare(GraphicsDevice device, Label label, float canvasScale, bool noticeOnly)
    {
        if (!HasOutline(label)) return;
        var (font, fontPixels, k, wrapPixels) = FontFor(label, canvasScale);
        var layout = LayoutOf(label, font, fontPixels, wrapPixels);
        var key = KeyOf(label, fontPixels, wrapPixels, k);
        layout.LastDrawnFrame = _sweep.Frame;
        var directions = key.OutlinePixels > 2.5f ? OutlineDirections.Length : 8;
        var mayBake = !noticeOnly && (BakesEveryLabel || layout.Glyphs * (directions + 1) > MidSceneBakeSprites);
        switch (layout.Schedule.Next(key, _sweep.Frame, !noticeOnly && _copiesThisFrame < CopiesPerFrame, mayBake))
        {
            case BakeStep.Copy:
                CopyOut(device, layout);
                return;
            case BakeStep.None:
                return;
        }

        var margin = MathF.Ceiling(key.OutlinePixels) + 2;
        var width = (int)MathF.Ceiling(layout.BlockWidth + 2 * margin);
        var height = (int)MathF.Ceiling(layout.Lines.Count * font.LineHeight + 2 * margin);
        layout.Pending?.Dispose();
        // Rounded up so a counter that grows by a digit keeps its texture size.
        layout.Pending = new RenderTarget2D(device, RoundUp(width), RoundUp(height), false, SurfaceFormat.Color, DepthFormat.None, 0,
            RenderTargetUsage.PreserveContents);
        _baked[label] = layout;
        LabelsBaked++;
        device.SetRenderTarget(layout.Pending);
        device.Clear(XnaColor.Transparent);
        _bakeBatch ??= new SpriteBatch(device);
        _bakeBatch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, DepthStencilState.None, RasterizerState.CullNone);
        for (var pass = 0; pass < 2; pass++)
            for (var i = 0; i < layout.Lines.Count; i++)
            {
                var (start, length, lineWidth) = layout.Lines[i];
                var x = margin + label.alignment switch
                {
                    TextAlignment.Left => 0,
                    TextAlignment.Right => layout.BlockWidth - lineWidth,
                    _ => (layout.BlockWidth - lineWidth) / 2,
                };
                var y = margin + i * font.LineHeight;
                var segment = new StringSegment(label.text, start, length);
                if (pass == 1)
                {
                    font.DrawText(_bakeBatch, segment, new XnaVector2(x, y), key.Fill);
                    continue;
                }
                for (var d = 0; d < directions; d++)
                {
                    var dir = OutlineDirections[d * (OutlineDirections.Length / directions)] * key.OutlinePixels;
                    font.DrawText(_bakeBatch, segment, new XnaVector2(x + dir.X, y + dir.Y), key.Outline);
                }
            }
        _bakeBatch.End();
        device.SetRenderTarget(null);
        _drawnIntoTarget = true;
        layout.PendingSize = (width, height, margin);
    }

    // The label's render target into a plain texture of its own (a new one: writing into the texture the last frame
    // drew would wait for that frame).
    private void CopyOut(GraphicsDevice device, Layout layout)
    {
        var pending = layout.Pending!;
        var pixels = pending.Width * pending.Height;
        if (_readBack.Length < pixels * 4) _readBack = new byte[pixels * 4];
        TextureUpload.GetData(pending, _readBack);
        layout.Baked?.Dispose();
        layout.Baked = new Texture2D(device, pending.Width, pending.Height, false, SurfaceFormat.Color);
        TextureUpload.SetData(layout.Baked, layout.Baked.Bounds, _readBack);
        (layout.BakedWidth, layout.BakedHeight, layout.Margin) = layout.PendingSize;
        pending.Dispose();
        layout.Pending = null;
        _copiesThisFrame++;
    }

    public void Draw(SpriteBatch batch, Label label, in System.Numerics.Matrix3x2 localToPixels, float canvasScale)
    {
        var rect = label.transform.rect;
        var (font, fontPixels, k, wrapPixels) = FontFor(label, canvasScale);
        var layout = LayoutOf(label, font, fontPixels, wrapPixels);

        var quad = Quad.Place(localToPixels, new RectF(0, 0, 1, 1));
        var scale = new XnaVector2(quad.Size.X * k, quad.Size.Y * k);
        var lineHeight = font.LineHeight * k;
        var top = rect.center.Y + layout.Lines.Count * lineHeight / 2;
        var outlined = HasOutline(label);

        if (outlined && layout.Baked is { } baked && layout.Schedule.Shows(KeyOf(label, fontPixels, wrapPixels, k)))
        {
            var left = label.alignment switch
            {
                TextAlignment.Left => rect.x,
                TextAlignment.Right => rect.xMax - layout.BlockWidth * k,
                _ => rect.center.X - layout.BlockWidth * k / 2,
            };
            var corner = Vector2.Transform(new Vector2(left, top), localToPixels);
            var alpha = Math.Clamp(label.color.a * label.feedbackTint.a, 0, 1);
            batch.Draw(baked, new XnaVector2(corner.X, corner.Y), new Microsoft.Xna.Framework.Rectangle(0, 0, layout.BakedWidth, layout.BakedHeight),
                new XnaColor(alpha, alpha, alpha, alpha), quad.Rotation, new XnaVector2(layout.Margin, layout.Margin), scale, SpriteEffects.None, 0);
            layout.LastDrawnFrame = _sweep.Frame;
            return;
        }

        var color = Colors.Premultiply(label.color, label.feedbackTint);
        var outline = outlined
            ? Colors.Premultiply(label.outlineColor.WithAlpha(label.outlineColor.a * label.color.a * label.feedbackTint.a), Color.white)
            : XnaColor.Transparent;
        var outlinePixels = label.outlineWidth * canvasScale;
        var directions = outlinePixels > 2.5f ? OutlineDirections.Length : 8;

        for (var pass = outline.A > 0 ? 0 : 1; pass < 2; pass++)
            for (var i = 0; i < layout.Lines.Count; i++)
            {
                var (start, length, width) = layout.Lines[i];
                var x = label.alignment switch
                {
                    TextAlignment.Left => rect.x,
                    TextAlignment.Right => rect.xMax - width * k,
                    _ => rect.center.X - width * k / 2,
                };
                var at = Vector2.Transform(new Vector2(x, top - i * lineHeight), localToPixels);
                var segment = new StringSegment(label.text, start, length);
                if (pass == 0)
                {
                    for (var d = 0; d < directions; d++)
                    {
                        var dir = OutlineDirections[d * (OutlineDirections.Length / directions)] * outlinePixels;
                        font.DrawText(batch, segment, new XnaVector2(at.X + dir.X, at.Y + dir.Y), outline, quad.Rotation, XnaVector2.Zero, scale);
                    }
                }
                else
                {
                    font.DrawText(batch, segment, new XnaVector2(at.X, at.Y), color, quad.Rotation, XnaVector2.Zero, scale);
                }
            }
    }

    /// <summary>After the frame's <see cref="Prepare"/> calls, before anything else is drawn: waits for the labels drawn
    /// into their targets, or every texture deleted from then on would stay in memory (see <see cref="GlFinish"/>).</summary>
    public void FinishPrepared()
    {
        if (!_drawnIntoTarget) return;
        _drawnIntoTarget = false;
        GlFinish.Wait();
    }

    /// <summary>Once a frame, after drawing: lets go of the textures of labels not drawn for a while.</summary>
    public void EndFrame()
    {
        _copiesThisFrame = 0;
        _sweep.EndFrame(_baked);
    }

    private static bool HasOutline(Label label) => label.outlineWidth > 0 && label.outlineColor.a > 0 && !string.IsNullOrEmpty(label.text);

    private (DynamicSpriteFont Font, int FontPixels, float K, int WrapPixels) FontFor(Label label, float canvasScale)
    {
        var rect = label.transform.rect;
        var fontPixels = Math.Max(1, (int)MathF.Round(label.fontSize * canvasScale));
        // Local units per font pixel: the label's size is in its own (canvas) units.
        var k = label.fontSize / fontPixels;
        var wrapPixels = rect.width > 0 ? (int)MathF.Floor(rect.width / k) : int.MaxValue;
        return (_fonts.GetFont(fontPixels), fontPixels, k, wrapPixels);
    }

    // The outline is as wide in font pixels as it was in window pixels at the label's own size.
    private static BakeKey KeyOf(Label label, int fontPixels, int wrapPixels, float k) => new(label.text, fontPixels, wrapPixels, label.alignment,
        Colors.Premultiply(label.color.WithAlpha(1), label.feedbackTint.WithAlpha(1)), Colors.Premultiply(label.outlineColor, Color.white),
        label.outlineWidth / k);

    private static int RoundUp(int pixels) => (pixels + 63) / 64 * 64;

    /// <summary>One line centred on a point in the space <paramref name="localToPixels"/> maps (no wrapping, no outline).</summary>
    public void DrawLine(SpriteBatch batch, string text, Vector2 centre, float size, in System.Numerics.Matrix3x2 localToPixels, float canvasScale, XnaColor color)
    {
        var fontPixels = Math.Max(1, (int)MathF.Round(size * canvasScale));
        var font = _fonts.GetFont(fontPixels);
        var k = size / fontPixels;
        var quad = Quad.Place(localToPixels, new RectF(0, 0, 1, 1));
        var width = font.MeasureString(text).X * k;
        var at = Vector2.Transform(new Vector2(centre.X - width / 2, centre.Y + font.LineHeight * k / 2), localToPixels);
        font.DrawText(batch, text, new XnaVector2(at.X, at.Y), color, quad.Rotation, XnaVector2.Zero, new XnaVector2(quad.Size.X * k, quad.Size.Y * k));
    }

    private Layout LayoutOf(Label label, DynamicSpriteFont font, int fontPixels, int wrapPixels)
    {
        var layout = _layouts.GetOrCreateValue(label);
        var text = label.text;
        if (ReferenceEquals(layout.Text, text) && layout.FontPixels == fontPixels && layout.WrapPixels == wrapPixels) return layout;
        layout.Text = text;
        layout.FontPixels = fontPixels;
        layout.WrapPixels = wrapPixels;
        layout.Lines.Clear();
        layout.BlockWidth = 0;
        layout.Glyphs = 0;
        foreach (var c in text)
            if (c != ' ' && c != '\n') layout.Glyphs++;
        var paragraphStart = 0;
        while (paragraphStart <= text.Length)
        {
            var newline = text.IndexOf('\n', paragraphStart);
            var paragraphEnd = newline < 0 ? text.Length : newline;
            WrapParagraph(layout, font, text, paragraphStart, paragraphEnd, wrapPixels);
            if (newline < 0) break;
            paragraphStart = newline + 1;
        }
        foreach (var line in layout.Lines) layout.BlockWidth = MathF.Max(layout.BlockWidth, line.Width);
        return layout;
    }

    // Greedy: as many words on a line as fit; a word wider than the line stands on its own.
    private static void WrapParagraph(Layout layout, DynamicSpriteFont font, string text, int start, int end, int wrapPixels)
    {
        var lineStart = start;
        var lineEnd = start;
        var i = start;
        while (i < end)
        {
            while (i < end && text[i] == ' ') i++;
            var wordEnd = i;
            while (wordEnd < end && text[wordEnd] != ' ') wordEnd++;
            if (wordEnd == i) break;
            var candidate = Measure(font, text, lineStart, wordEnd);
            if (candidate > wrapPixels && lineEnd > lineStart)
            {
                layout.Lines.Add((lineStart, lineEnd - lineStart, Measure(font, text, lineStart, lineEnd)));
                lineStart = i;
            }
            lineEnd = wordEnd;
            i = wordEnd;
        }
        layout.Lines.Add((lineStart, Math.Max(0, lineEnd - lineStart), Measure(font, text, lineStart, lineEnd)));
    }

    private static float Measure(DynamicSpriteFont font, string text, int start, int end) =>
        end <= start ? 0 : font.MeasureString(text.Substring(start, end - start)).X;

    private static Vector2[] MakeDirections(int count)
    {
        var dirs = new Vector2[count];
        for (var i = 0; i < count; i++)
        {
            var (sin, cos) = MathF.SinCos(i * MathF.Tau / count);
            dirs[i] = new Vector2(cos, sin);
        }
        return dirs;
    }

    public void Dispose()
    {
        foreach (var layout in _baked.Values)
        {
            layout.Baked?.Dispose();
            layout.Pending?.Dispose();
        }
        _baked.Clear();
        _bakeBatch?.Dispose();
        _fonts.Dispose();
    }
}
