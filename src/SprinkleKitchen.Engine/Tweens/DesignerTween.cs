using System.Numerics;

namespace SprinkleKitchen.Engine;

/// <summary>
/// A tween set up by a scene layout (hint pulses, idle wobbles, panel fades), in the manner of DOTween's
/// animation component. The tween is made on the first <see cref="Play"/> (or at Start with
/// <see cref="AutoPlay"/>) and reads its start value when its delay ends. Play after the tween has
/// completed does nothing; <see cref="Restart"/> plays it again. Removing the component kills its tween.
/// </summary>
public sealed class DesignerTween : Component
{
    private readonly Action _onTweenComplete;
    private Tween? _tween;

    public DesignerTween() => _onTweenComplete = () => Completed?.Invoke();

    public DesignerTweenKind Kind { get; set; } = DesignerTweenKind.UniformScale;
    /// <summary>End value of <see cref="DesignerTweenKind.MoveLocal"/> and <see cref="DesignerTweenKind.Scale"/>.</summary>
    public Vector3 EndValue { get; set; }
    /// <summary>End value of the single-number kinds: axis moves, rotation, uniform scale, fade and fill.</summary>
    public float EndFloat { get; set; }
    public Color EndColor { get; set; } = Color.white;
    public float Duration { get; set; } = 1f;
    public float Delay { get; set; }
    public Ease Ease { get; set; } = EaseFunctions.DefaultEase;
    /// <summary>Number of loops; -1 loops for ever.</summary>
    public int Loops { get; set; } = 1;
    public LoopType LoopType { get; set; } = LoopType.Restart;
    /// <summary>The end value is an offset from the start value.</summary>
    public bool IsRelative { get; set; }
    /// <summary>Plays when the component starts.</summary>
    public bool AutoPlay { get; set; } = true;
    /// <summary>The graphic that fade, colour and fill kinds animate; this object's own one when unset.</summary>
    public Graphic? TargetGraphic { get; set; }

    /// <summary>Raised once when the tween completes its last loop.</summary>
    public event Action? Completed;

    /// <summary>The current tween, if one has been made since the last rewind.</summary>
    public Tween? CurrentTween => _tween;
    public bool IsPlaying => _tween != null && _tween.IsPlaying;
    public bool IsComplete => _tween != null && _tween.IsComplete;

    protected override void Start()
    {
        if (AutoPlay) Play();
    }

    /// <summary>Makes and starts the tween the first time; resumes it when paused.</summary>
    public void Play()
    {
        if (_tween != null && (_tween.IsActive || _tween.IsComplete))
        {
            _tween.Play();
            return;
        }
        _tween = Create();
    }

    public void Pause() => _tween?.Pause();

    /// <summary>Puts the property back to its start value and stops; the next Play starts over, delay included.</summary>
    public void Rewind()
    {
        if (_tween == null) return;
        _tween.WriteStart();
        _tween.Kill();
        _tween = null;
    }

    /// <summary>Rewinds and plays again from the start, delay included.</summary>
    public void Restart()
    {
        Rewind();
        Play();
    }

    internal override void OnDetached() => _tween?.Kill();

    private Tween Create()
    {
        var t = transform;
        var tween = Kind switch
        {
            DesignerTweenKind.MoveLocal => t.MoveLocal(EndValue, Duration),
            DesignerTweenKind.MoveLocalX => t.MoveLocalX(EndFloat, Duration),
            DesignerTweenKind.MoveLocalY => t.MoveLocalY(EndFloat, Duration),
            DesignerTweenKind.Rotate => t.RotateTo(EndFloat, Duration),
            DesignerTweenKind.Scale => t.ScaleTo(EndValue, Duration),
            DesignerTweenKind.UniformScale => t.ScaleTo(EndFloat, Duration),
            DesignerTweenKind.Fade => GraphicTarget().FadeTo(EndFloat, Duration),
            DesignerTweenKind.Color => GraphicTarget().ColorTo(EndColor, Duration),
            DesignerTweenKind.Fill => ImageTarget().FillTo(EndFloat, Duration),
            _ => throw new InvalidOperationException($"Unknown designer tween kind {Kind}."),
        };
        return tween.Delay(Delay).Ease(Ease).Loops(Loops, LoopType).Relative(IsRelative).OnComplete(_onTweenComplete);
    }

    private Graphic GraphicTarget() =>
        TargetGraphic ?? GetComponent<Graphic>()
        ?? throw new InvalidOperationException($"The {Kind} tween on '{name}' has no graphic to animate.");

    private Image ImageTarget() =>
        TargetGraphic as Image ?? GetComponent<Image>()
        ?? throw new InvalidOperationException($"The fill tween on '{name}' has no image to fill.");
}
