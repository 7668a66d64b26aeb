using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game;

/// <summary>
/// The sponge (or any tool that paints a picture over another): while its <see cref="ToolController"/> holds
/// it, the target's painter paints <see cref="targetDrawTexture"/> from under <see cref="ToolTip"/>. Its
/// object carries a hint tween and a trigger area; the first time that area touches the object named
/// <see cref="ReachName"/>, the hint stops for good.
/// </summary>
public sealed class SpongeController : Component
{
    public const string ReachName = "Col";
    public const float BrushSize = 30;
    /// <summary>How many pixels of the stroke's edge are ragged instead of hard (0: a clean round edge).</summary>
    public float EdgeSoftness { get; set; }

    private DesignerTween? _hintTween;
    private Collider2D? _area;

    /// <summary>The object whose painter the sponge drives.</summary>
    public GameObject targetObject { get; set; } = null!;
    /// <summary>The picture the sponge lays down.</summary>
    public PaintTexture targetDrawTexture { get; set; } = null!;
    /// <summary>The point of the sponge that paints.</summary>
    public GameObject ToolTip { get; set; } = null!;
    /// <summary>The hint shown until the sponge first reaches the picture.</summary>
    public GameObject Indicator { get; set; } = null!;
    /// <summary>Plays while the sponge is held.</summary>
    public ParticleEffect trailParticle { get; set; } = null!;
    public bool isSelected { get; set; }
    /// <summary>The sponge has reached the picture once; its hint is over.</summary>
    public bool completed { get; set; }

    protected override void Awake()
    {
        _hintTween = GetComponent<DesignerTween>();
        _area = GetComponent<Collider2D>();
    }

    public void OnSelected()
    {
        isSelected = true;
        var painter = Host.Painter.GetPainter(targetObject);
        painter.AlternativeRaySource = ToolTip.transform;
        painter.UseAlternativeRaySource = true;
        painter.SetVectorBrush(new PaintBrush(BrushSize, new Color(0, 0, 0, 0), targetDrawTexture,
            Additive: false, CanPaintOverBlack: true, LockMasks: false, UseBrushAlpha: false, EdgeSoftness: EdgeSoftness));
        painter.BrushMode = BrushMode.Pattern;
        painter.DrawMode = DrawMode.Pattern;
        painter.DrawingEnabled = true;
        if (!completed)
        {
            _hintTween?.Pause();
            Indicator.SetActive(false);
        }
        trailParticle.Play();
    }

    public void OnDeselected()
    {
        isSelected = false;
        var painter = Host.Painter.GetPainter(targetObject);
        painter.UseAlternativeRaySource = false;
        painter.DrawingEnabled = false;
        if (!completed)
        {
            _hintTween?.Play();
            Indicator.SetActive(true);
        }
        trailParticle.Stop();
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (completed || other.gameObject.name != ReachName) return;
        Indicator.SetActive(false);
        completed = true;
        _hintTween?.Pause();
        if (_area != null) _area.enabled = false;
    }
}
