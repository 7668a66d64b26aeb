using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;
using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game;

/// <summary>
/// Praises the child once the cake is frosted: when nearly all of the frosting's area has paint on it (in any
/// colour), confetti flies, a praise voice plays with its bouncing word, once.
/// </summary>
public sealed class FrostingPraise : Component
{
    /// <summary>Share of the frosting's area that must carry paint.</summary>
    public const float Covered = 0.9f;
    private const int FramesBetweenChecks = 6;

    public TexturePainter Painter { get; set; } = null!;
    public SpongeController Brush { get; set; } = null!;
    public ParticleEffect ConfettiParticle { get; set; } = null!;
    public AudioSource[] AppreciationSound { get; set; } = [];
    public PraiseWord PraiseWord { get; set; } = null!;

    public bool Praised { get; private set; }
    private long _checkedAt = -1;
    private int _frames;

    protected override void Update()
    {
        if (Praised || ++_frames < FramesBetweenChecks || Painter.PixelsPainted == _checkedAt) return;
        _frames = 0;
        _checkedAt = Painter.PixelsPainted;
        if (Painter.Texture is not { } surface || Brush.targetDrawTexture is not { } frosting) return;
        if (Coverage(surface, frosting) < Covered) return;
        Praised = true;
        KitchenPraise.Give(Host, AppreciationSound, ConfettiParticle, PraiseWord);
    }

    /// <summary>The share of the frosting's opaque pixels under which the surface has paint.</summary>
    public static float Coverage(PaintTexture surface, PaintTexture frosting)
    {
        if (surface.Width != frosting.Width || surface.Height != frosting.Height || surface.Pixels.Length != frosting.Pixels.Length) return 0;
        var painted = surface.Pixels;
        var pattern = frosting.Pixels;
        // Checked every few frames while a child paints, over the whole cake: counted a vector of pixels at a time.
        // Vector128 loads rather than Vector<T> or Vector128.Create(array), so the loop is compiled ahead of time
        // with the rest and calls nothing.
        var alpha = Vector128.Create(0xFF000000u);
        var areaLanes = Vector128<uint>.Zero;
        var coveredLanes = Vector128<uint>.Zero;
        ref var patternStart = ref MemoryMarshal.GetArrayDataReference(pattern);
        ref var paintedStart = ref MemoryMarshal.GetArrayDataReference(painted);
        var i = 0;
        for (; i <= pattern.Length - Vector128<uint>.Count; i += Vector128<uint>.Count)
        {
            var opaque = ~Vector128.Equals(Vector128.LoadUnsafe(ref patternStart, (nuint)i) & alpha, Vector128<uint>.Zero);
            var paint = ~Vector128.Equals(Vector128.LoadUnsafe(ref paintedStart, (nuint)i) & alpha, Vector128<uint>.Zero);
            // a lane that holds is all ones: minus one, counted by taking it away
            areaLanes -= opaque;
            coveredLanes -= opaque & paint;
        }
        int area = (int)Vector128.Sum(areaLanes), covered = (int)Vector128.Sum(coveredLanes);
        for (; i < pattern.Length; i++)
        {
            if (pattern[i] >> 24 == 0) continue;
            area++;
            if (painted[i] >> 24 != 0) covered++;
        }
        return area == 0 ? 0 : covered / (float)area;
    }
}
