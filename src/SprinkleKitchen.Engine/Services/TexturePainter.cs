using System.Numerics;

namespace SprinkleKitchen.Engine;

/// <summary>
/// The painter of one object. Each frame, after the late updates, it stamps its brush's pattern into its texture
/// under the ray source, mapped through the object's rect (the texture stretched over it, top row at the rect's
/// top), and joins the point to the previous frame's so a fast rub leaves no gap. The stroke breaks whenever the
/// painter cannot paint for a frame: drawing off, no pointer pressed, the object hidden or its collider disabled.
/// </summary>
public sealed class TexturePainter : ITexturePainter
{
    private readonly EngineHost _host;
    private Vector2 _lastPixel;
    private bool _hasLast;
    private bool _drawingEnabled;

    internal TexturePainter(EngineHost host, GameObject target)
    {
        _host = host;
        Target = target;
    }

    public GameObject Target { get; }
    public PaintTexture? Texture { get; private set; }
    public PaintBrush? Brush { get; private set; }
    public BrushMode BrushMode { get; set; } = BrushMode.Pattern;
    public DrawMode DrawMode { get; set; } = DrawMode.Pattern;
    public bool UseAlternativeRaySource { get; set; }
    public Transform? AlternativeRaySource { get; set; }

    public bool DrawingEnabled
    {
        get => _drawingEnabled;
        set
        {
            _drawingEnabled = value;
            if (!value) _hasLast = false;
        }
    }

    /// <summary>Pixels changed since the painter was made, for tests and benchmarks.</summary>
    public long PixelsPainted { get; private set; }

    public void SetTexture(PaintTexture texture)
    {
        ArgumentNullException.ThrowIfNull(texture);
        Texture = texture;
        _hasLast = false;
        if (Target.GetComponent<RawImage>() is { } raw) raw.texture = texture;
    }

    public void SetVectorBrush(PaintBrush brush)
    {
        ArgumentNullException.ThrowIfNull(brush);
        Brush = brush;
    }

    /// <summary>Where the ray source falls in texture pixels (x right, y down from the top-left), or null when
    /// there is no source this frame.</summary>
    public Vector2? SourcePixel()
    {
        var texture = Texture;
        if (texture == null) return null;
        Vector3 world;
        if (UseAlternativeRaySource)
        {
            if (AlternativeRaySource is not { } source || source.gameObject.IsDestroyed) return null;
            world = source.position;
        }
        else
        {
            if (!_host.Input.GetMouseButton()) return null;
            world = _host.Input.MouseWorldPosition;
        }
        var local = Target.transform.InverseTransformPoint(world);
        var rect = Target.transform.rect;
        if (rect.width <= 0 || rect.height <= 0 || !float.IsFinite(local.X) || !float.IsFinite(local.Y)) return null;
        var u = (local.X - rect.x) / rect.width;
        var v = (local.Y - rect.y) / rect.height;
        return new Vector2(u * texture.Width, (1 - v) * texture.Height);
    }

    internal void Paint()
    {
        if (!CanPaint() || SourcePixel() is not { } pixel)
        {
            _hasLast = false;
            return;
        }
        var pattern = Brush!.Pattern!;
        // The brush's sizes are in its own grain; a finer texture stamps them wider.
        var size = Brush.Size * Texture!.BrushScale;
        var softness = Brush.EdgeSoftness * Texture.BrushScale;
        PixelsPainted += _hasLast
            ? TexturePainterCore.StampLine(Texture, pattern, _lastPixel, pixel, size, softness)
            : TexturePainterCore.Stamp(Texture, pattern, pixel, size, softness);
        _lastPixel = pixel;
        _hasLast = true;
    }

    private bool CanPaint()
    {
        if (!_drawingEnabled || Texture == null || Brush?.Pattern == null) return false;
        if (!Target.activeInHierarchy) return false;
        // Painting follows the object's hit area where it has one, as a ray would.
        var collider = Target.GetComponent<Collider2D>();
        return collider == null || collider.enabled;
    }
}
