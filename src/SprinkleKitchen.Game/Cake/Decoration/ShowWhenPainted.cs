using System.Numerics;
using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game;

/// <summary>Keeps its object (the next button) hidden until the painter has laid down some frosting, then pops it
/// in, so a child is not sent on before painting anything.</summary>
public sealed class ShowWhenPainted : Component
{
    /// <summary>About two brush widths of rubbing.</summary>
    public const long PixelsNeeded = 1200;

    public TexturePainter Painter { get; set; } = null!;
    private Graphic? _graphic;
    private bool _shown;

    protected override void Awake()
    {
        _graphic = GetComponent<Graphic>();
        if (_graphic != null) _graphic.enabled = false;
        transform.localScale = new Vector3(0, 0, 1);
    }

    protected override void Update()
    {
        if (_shown || Painter.PixelsPainted < PixelsNeeded) return;
        _shown = true;
        if (_graphic != null) _graphic.enabled = true;
        transform.ScaleTo(1f, 0.4f).Ease(Ease.OutBack);
    }
}
