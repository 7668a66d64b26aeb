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
/// Wrapping is worked out once per text, size and width, so steady frames allocate nothing.
/// </summary>
public sealed class TextDrawer : IDisposable
{
    private sealed class Layout
    {
        public string? Text;
        public int FontPixels;
        public int WrapPixels;
        public readonly List<(int Start, int Length, float Width)> Lines = new();
    }

    private static readonly Vector2[] OutlineDirections = MakeDirections(16);

    private readonly FontSystem _fonts;
    private readonly ConditionalWeakTable<Label, Layout> _layouts = new();

    public TextDrawer(FontChoice font)
    {
        _fonts = new FontSystem(new FontSystemSettings { PremultiplyAlpha = true });
        _fonts.AddFont(File.ReadAllBytes(font.Path));
        Font = font;
    }

    public FontChoice Font { get; }

    public void Draw(SpriteBatch batch, Label label, in System.Numerics.Matrix3x2 localToPixels, float canvasScale)
    {
        var rect = label.transform.rect;
        var fontPixels = Math.Max(1, (int)MathF.Round(label.fontSize * canvasScale));
        var font = _fonts.GetFont(fontPixels);
        // Local units per font pixel: the label's size is in its own (canvas) units.
        var k = label.fontSize / fontPixels;
        var wrapPixels = rect.width > 0 ? (int)MathF.Floor(rect.width / k) : int.MaxValue;
        var layout = LayoutOf(label, font, fontPixels, wrapPixels);

        var quad = Quad.Place(localToPixels, new RectF(0, 0, 1, 1));
        var scale = new XnaVector2(quad.Size.X * k, quad.Size.Y * k);
        var lineHeight = font.LineHeight * k;
        var top = rect.center.Y + layout.Lines.Count * lineHeight / 2;
        var color = Colors.Premultiply(label.color, label.feedbackTint);
        var outline = label.outlineWidth > 0 && label.outlineColor.a > 0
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
        var paragraphStart = 0;
        while (paragraphStart <= text.Length)
        {
            var newline = text.IndexOf('\n', paragraphStart);
            var paragraphEnd = newline < 0 ? text.Length : newline;
            WrapParagraph(layout, font, text, paragraphStart, paragraphEnd, wrapPixels);
            if (newline < 0) break;
            paragraphStart = newline + 1;
        }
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

    public void Dispose() => _fonts.Dispose();
}
