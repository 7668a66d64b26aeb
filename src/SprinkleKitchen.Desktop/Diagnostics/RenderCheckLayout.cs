/*
 * Builds one canvas of hand-placed samples, plus a single object outside it, so that a drawing
 * mistake shows as a visibly wrong tile. Build goes row by row; the Rect and Text helpers create
 * an object under a parent, place it and give it an Image or a Label, and Build then adjusts the
 * samples that need more. Positions are canvas units from the centre with y upwards, so the rows
 * step down from y 300 to about -450. Pictures come from the shared ArtLibrary, and an empty
 * library only leaves the picture samples out or plain.
 */
using System.Numerics;
using SprinkleKitchen.Engine;
using SprinkleKitchen.Game;

namespace SprinkleKitchen.Desktop.Diagnostics;

/// <summary>
/// The renderer's own test card (<c>--render-check</c>): one of every kind of drawable the host draws —
/// solid and rotated rects, a mirrored and non-uniformly scaled child, horizontal, vertical and radial
/// fills from both ends, wrapped and outlined labels in three alignments, a painted surface, particles,
/// a sorting override and the game's own pictures, in the UI and in the world.
/// </summary>
public sealed class RenderCheckLayout : SceneLayout
{
    public const string SceneName = "RenderCheck";

    public override string Name => SceneName;

    private static readonly Color Cream = Color.FromHex("#FBE6CC");
    private static readonly Color Plum = Color.FromHex("#5A2A4A");
    private static readonly Color Pink = Color.FromHex("#FF6FA8");
    private static readonly Color Mint = Color.FromHex("#5FD3B0");
    private static readonly Color Sky = Color.FromHex("#6CB8FF");
    private static readonly Color Butter = Color.FromHex("#FFD45C");

    public override void Build(EngineHost host)
    {
        var canvas = host.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        var root = canvas.transform;

        Rect(host, root, "Background", Vector2.Zero, new Vector2(1920, 1080), Cream);
        Text(host, root, "Title", new Vector2(0, 470), new Vector2(1600, 90), "Render check", 72, TextAlignment.Center, Color.white, Plum, 6);

        // Ordinal order makes the choice depend on the keys alone, not on the library's own order
        // or the machine's language. Fewer than eight keys just give fewer tiles; none leaves
        // picture null, which the sweep and the world object below check.
        var pictures = ArtLibrary.Instance.Keys.Order(StringComparer.Ordinal).Take(8).Select(ArtLibrary.Instance.Get).ToArray();
        var picture = pictures.FirstOrDefault();

        // Row 1: placement.
        Rect(host, root, "Plain", new Vector2(-780, 300), new Vector2(160, 120), Pink);
        Rect(host, root, "Turned", new Vector2(-560, 300), new Vector2(160, 120), Mint).transform.localEulerZ = 30;
        var squashed = Rect(host, root, "Squashed", new Vector2(-340, 300), new Vector2(120, 120), Sky);
        // The 120 x 120 square becomes 168 x 72. The child inherits this uneven scale on top of
        // its own 45 degree turn, so it shows as a skewed diamond, which position, size and angle
        // alone cannot describe.
        squashed.transform.localScale = new Vector3(1.4f, 0.6f, 1);
        var child = Rect(host, squashed.transform, "Child", new Vector2(0, 0), new Vector2(60, 60), Butter);
        child.transform.localEulerZ = 45;
        var mirrored = Rect(host, root, "Mirrored", new Vector2(-120, 300), new Vector2(160, 120), Plum);
        mirrored.transform.localScale = new Vector3(-1, 1, 1);
        // Overlaps the lower right of Mirrored by 110 x 90 units, so both the blending and the
        // raised sorting order have something beneath them to show against.
        var see = Rect(host, root, "SeeThrough", new Vector2(-70, 270), new Vector2(160, 120), Pink.WithAlpha(0.5f));
        see.AddComponent<SortingOverride>(s => s.sortingOrder = 1);
        // Yoyo runs the turn back again, so this tile's angle depends on the moment the frame is
        // drawn.
        Rect(host, root, "Wobbler", new Vector2(140, 300), new Vector2(140, 140), Mint)
            .transform.RotateTo(20, 0.8f).Loops(-1, LoopType.Yoyo).Ease(Ease.InOutSine);

        // Row 1, right: the game's pictures at their native aspect.
        for (var i = 0; i < pictures.Length; i++)
        {
            // Four to a row, 150 apart: picture 5 has column 1 and row 1 (integer division), so it
            // lands at (480, 190). White leaves the picture's own colours untinted.
            var go = Rect(host, root, "Picture" + i, new Vector2(330 + i % 4 * 150, 340 - i / 4 * 150), new Vector2(140, 140), Color.white);
            var image = go.GetComponent<Image>()!;
            image.sprite = pictures[i];
            image.preserveAspect = true;
        }

        // Row 2: fills.
        var x = -800f;
        foreach (var (method, amount, fromEnd) in new[]
                 {
                     (FillMethod.Horizontal, 0.6f, false), (FillMethod.Horizontal, 0.6f, true),
                     (FillMethod.Vertical, 0.4f, false), (FillMethod.Vertical, 0.4f, true),
                     (FillMethod.Radial360, 0.3f, false), (FillMethod.Radial360, 0.75f, true),
                 })
        {
            // The faint full-size track is made before the fill at the same spot, so the unfilled
            // part stays visible and a fill from the wrong end is easy to see.
            Rect(host, root, "Track", new Vector2(x, 40), new Vector2(180, 180), Plum.WithAlpha(0.25f));
            var go = Rect(host, root, $"{method}{(fromEnd ? "End" : "")}", new Vector2(x, 40), new Vector2(180, 180), Sky);
            var image = go.GetComponent<Image>()!;
            image.fillMethod = method;
            image.fillAmount = amount;
            image.fillFromEnd = fromEnd;
            x += 220;
        }
        // Six steps of 220 from -800 have brought x to 520, the seventh place in the row. Without
        // a picture the sweep is a plain butter square.
        var sweep = Rect(host, root, "Sweep", new Vector2(x, 40), new Vector2(180, 180), picture == null ? Butter : Color.white).GetComponent<Image>()!;
        sweep.sprite = picture;
        sweep.fillMethod = FillMethod.Radial360;
        sweep.fillAmount = 0;
        sweep.FillTo(1, 2).Loops(-1, LoopType.Restart).Ease(Ease.Linear);

        // Row 3: texts.
        Rect(host, root, "LeftBox", new Vector2(-600, -220), new Vector2(520, 200), Color.white.WithAlpha(0.6f));
        // Same place and size as LeftBox, so text that wraps too late visibly leaves the box.
        Text(host, root, "LeftText", new Vector2(-600, -220), new Vector2(520, 200),
            "A long sentence that wraps inside its box, left aligned.", 44, TextAlignment.Left, Plum, Color.clear, 0);
        Text(host, root, "CentreText", new Vector2(0, -220), new Vector2(560, 200), "Yummy!", 110, TextAlignment.Center, Butter, Plum, 8);
        Rect(host, root, "RightBox", new Vector2(600, -220), new Vector2(520, 200), Color.white.WithAlpha(0.6f));
        // The line break here is forced, unlike LeftText, where the box width decides.
        Text(host, root, "RightText", new Vector2(600, -220), new Vector2(520, 200), "Right\naligned lines", 52, TextAlignment.Right, Pink, Color.white, 3);

        // Row 4: painted surface and particles.
        var paint = new PaintTexture(256, 128) { Name = "check" };
        for (var py = 0; py < paint.Height; py++)
            for (var px = 0; px < paint.Width; px++)
                paint[px, py] = PaintTexture.Pack((byte)px, (byte)(py * 2), 200, (byte)(px < 32 ? px * 8 : 255));
        var raw = host.CreateObject("Painted", root);
        raw.transform.anchoredPosition = new Vector2(-600, -420);
        // One and a half times the surface's size, so it is drawn enlarged with its 2:1 shape
        // kept.
        raw.transform.sizeDelta = new Vector2(384, 192);
        raw.AddComponent<RawImage>(r => r.texture = paint);

        var sparks = host.CreateObject("Sparks", root);
        sparks.transform.anchoredPosition = new Vector2(0, -450);
        sparks.AddComponent<ParticleEffect>(p =>
        {
            p.rate = 60;
            p.lifetime = new FloatRange(0.8f, 1.4f);
            p.startSpeed = new FloatRange(150, 320);
            p.spread = 70;
            p.gravity = new Vector2(0, -300);
            p.startSize = new FloatRange(18, 36);
            // Below the smallest start size, so each particle shrinks.
            p.endSize = 6;
            p.palette = [Pink, Mint, Sky, Butter];
            p.rotationSpeed = new FloatRange(-180, 180);
        });

        if (picture != null)
        {
            // Created without a parent, so it is placed in world units and drawn by a
            // SpriteRenderer instead of the canvas.
            var world = host.CreateObject("WorldPicture");
            world.transform.localPosition = new Vector3(6.5f, -3.6f, 0);
            world.AddComponent<SpriteRenderer>(s => s.sprite = picture);
        }
    }

    /// <summary>
    /// The position is relative to the parent. The returned object always has an Image, which the
    /// callers' GetComponent with "!" relies on.
    /// </summary>
    private static GameObject Rect(EngineHost host, Transform parent, string name, Vector2 at, Vector2 size, Color color)
    {
        var go = host.CreateObject(name, parent);
        go.transform.anchoredPosition = at;
        go.transform.sizeDelta = size;
        go.AddComponent<Image>(i => i.color = color);
        return go;
    }

    /// <summary>
    /// A clear outline colour with width 0 asks for a label without an outline.
    /// </summary>
    private static void Text(EngineHost host, Transform parent, string name, Vector2 at, Vector2 size, string text, float fontSize,
        TextAlignment alignment, Color color, Color outline, float outlineWidth)
    {
        var go = host.CreateObject(name, parent);
        go.transform.anchoredPosition = at;
        go.transform.sizeDelta = size;
        go.AddComponent<Label>(l =>
        {
            l.text = text;
            l.fontSize = fontSize;
            l.alignment = alignment;
            l.color = color;
            l.outlineColor = outline;
            l.outlineWidth = outlineWidth;
        });
    }
}
