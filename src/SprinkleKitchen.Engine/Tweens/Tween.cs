using System.Numerics;

namespace SprinkleKitchen.Engine;

/// <summary>
/// One running animation of a property, started by the tween extension methods or
/// <see cref="TweenService.To"/>. Chained settings return the same tween. Once a tween is dead
/// (complete, killed, or its object destroyed) every setter does nothing.
/// <para>Timing: the tween first advances in the next tween update of its host, by that frame's whole dt.
/// It reads its start value in the update in which its delay runs out and spends the time left over
/// past the delay in that same update. A zero-duration tween completes in its first update after the delay.</para>
/// </summary>
public sealed class Tween
{
    private readonly TweenKind _kind;
    private readonly Transform? _transform;
    private readonly Graphic? _graphic;
    private readonly Func<float>? _get;
    private readonly Action<float>? _set;
    private readonly Vector4 _given;
    private readonly float _jumpPower;
    private readonly int _jumps;
    private readonly float _duration;

    private Vector4 _start;
    private Vector4 _end;
    private double _delay;
    private double _delayElapsed;
    private double _time;
    private Ease _ease = EaseFunctions.DefaultEase;
    private int _loops = 1;
    private LoopType _loopType = LoopType.Restart;
    private bool _relative;
    private bool _started;
    private bool _paused;
    private bool _killed;
    private bool _complete;
    private Action? _onComplete;
    private Action? _onUpdate;

    internal Tween(TweenKind kind, GameObject owner, Transform? transform, Graphic? graphic, Vector4 given, float duration,
        Func<float>? get = null, Action<float>? set = null, float jumpPower = 0, int jumps = 1)
    {
        if (!(duration >= 0) || float.IsInfinity(duration))
            throw new ArgumentOutOfRangeException(nameof(duration), duration, "A tween's duration must be a finite number of seconds, 0 or more.");
        _kind = kind;
        Owner = owner;
        _transform = transform;
        _graphic = graphic;
        _given = given;
        _duration = duration;
        _get = get;
        _set = set;
        _jumpPower = jumpPower;
        _jumps = Math.Max(1, jumps);
    }

    /// <summary>The object the tween belongs to; destroying it stops the tween silently.</summary>
    public GameObject Owner { get; }

    /// <summary>What the tween animates: the transform, the graphic, or the owner for a float tween.</summary>
    public object Target => (object?)_graphic ?? (object?)_transform ?? Owner;

    /// <summary>Seconds of one loop.</summary>
    public float Duration => _duration;

    /// <summary>Not complete, not killed and its object not destroyed.</summary>
    public bool IsActive => !_killed && !_complete && !TargetGone;

    /// <summary>Active and not paused (also while waiting out its delay).</summary>
    public bool IsPlaying => IsActive && !_paused;

    public bool IsComplete => _complete;

    /// <summary>Seconds played since the delay ended, every loop included.</summary>
    public float Elapsed => (float)_time;

    private bool TargetGone => Owner.IsDestroyed || (_graphic != null && _graphic.IsDestroyed);

    /// <summary>Waits this many seconds before reading the start value. Ignored once the delay has ended.</summary>
    public Tween Delay(float seconds)
    {
        if (float.IsNaN(seconds)) throw new ArgumentOutOfRangeException(nameof(seconds), "A delay must be a number.");
        if (IsActive && !_started) _delay = Math.Max(0f, seconds);
        return this;
    }

    public Tween Ease(Ease ease)
    {
        if (IsActive) _ease = ease;
        return this;
    }

    /// <summary>Plays <paramref name="count"/> loops (-1 = endless); OnComplete runs once, after the last.</summary>
    public Tween Loops(int count, LoopType type = LoopType.Restart)
    {
        if (IsActive)
        {
            _loops = count < 0 ? -1 : Math.Max(1, count);
            _loopType = type;
        }
        return this;
    }

    /// <summary>Treats the given end value as an offset from the start value. Ignored once the delay has ended.</summary>
    public Tween Relative(bool relative = true)
    {
        if (IsActive && !_started) _relative = relative;
        return this;
    }

    /// <summary>Runs once after the final value is written (not when killed without completing, nor when the object is destroyed).</summary>
    public Tween OnComplete(Action action)
    {
        if (IsActive) _onComplete = action;
        return this;
    }

    /// <summary>Runs after every write.</summary>
    public Tween OnUpdate(Action action)
    {
        if (IsActive) _onUpdate = action;
        return this;
    }

    public Tween Pause()
    {
        if (IsActive) _paused = true;
        return this;
    }

    public Tween Play()
    {
        if (IsActive) _paused = false;
        return this;
    }

    /// <summary>Stops the tween. With <paramref name="complete"/> it first jumps to its final value and runs OnComplete.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive) return;
        if (complete)
        {
            if (!_started) Begin();
            Finish();
        }
        _killed = true;
    }

    /// <summary>Tween update: advances by <paramref name="dt"/> seconds. Called only while playing.</summary>
    internal void Advance(double dt)
    {
        if (!_started)
        {
            _delayElapsed += dt;
            if (_delayElapsed < _delay - FrameClock.Epsilon) return;
            dt = Math.Max(0, _delayElapsed - _delay);
            Begin();
        }

        _time += dt;
        if (_duration <= 0 || (_loops > 0 && _time >= (double)_duration * _loops - FrameClock.Epsilon))
        {
            Finish();
            return;
        }

        // NOTE: the epsilon puts a time that lands on a loop boundary (up to float noise) into the next loop.
        var loop = (long)Math.Floor((_time + FrameClock.Epsilon) / _duration);
        var t = (float)(Math.Max(0, _time - loop * (double)_duration) / _duration);
        if (_loopType == LoopType.Yoyo && (loop & 1) == 1) t = 1f - t;
        Write(EaseFunctions.Evaluate(_ease, t), exactEnd: false);
        _onUpdate?.Invoke();
    }

    /// <summary>Puts the target back to the start value read when the delay ended (designer rewind).</summary>
    internal void WriteStart()
    {
        if (_started && !TargetGone) Write(0f, exactEnd: false);
    }

    private void Begin()
    {
        _started = true;
        var start = ReadCurrent();
        _start = start;
        _end = _relative ? start + _given : _given;
        if (_kind == TweenKind.Rotate && !_relative)
        {
            // Shortest way round, as DOTween's fast rotate mode.
            var delta = (_given.X - start.X) % 360f;
            if (delta > 180f) delta -= 360f;
            else if (delta < -180f) delta += 360f;
            _end.X = start.X + delta;
        }
    }

    private void Finish()
    {
        _complete = true;
        var endsAtStart = _loopType == LoopType.Yoyo && _loops > 0 && (_loops & 1) == 0;
        Write(endsAtStart ? 0f : 1f, exactEnd: !endsAtStart);
        _onUpdate?.Invoke();
        _onComplete?.Invoke();
    }

    private Vector4 ReadCurrent()
    {
        switch (_kind)
        {
            case TweenKind.MoveLocal:
            case TweenKind.JumpLocal:
                return new Vector4(_transform!.localPosition, 0);
            case TweenKind.MoveLocalX: return new Vector4(_transform!.localPosition.X, 0, 0, 0);
            case TweenKind.MoveLocalY: return new Vector4(_transform!.localPosition.Y, 0, 0, 0);
            case TweenKind.MoveWorld: return new Vector4(_transform!.position, 0);
            case TweenKind.MoveWorldX: return new Vector4(_transform!.position.X, 0, 0, 0);
            case TweenKind.MoveWorldY: return new Vector4(_transform!.position.Y, 0, 0, 0);
            case TweenKind.Rotate: return new Vector4(_transform!.localEulerZ, 0, 0, 0);
            case TweenKind.Scale: return new Vector4(_transform!.localScale, 0);
            case TweenKind.Fade: return new Vector4(_graphic!.color.a, 0, 0, 0);
            case TweenKind.Color:
                var c = _graphic!.color;
                return new Vector4(c.r, c.g, c.b, c.a);
            case TweenKind.Fill: return new Vector4(((Image)_graphic!).fillAmount, 0, 0, 0);
            case TweenKind.Float: return new Vector4(_get!(), 0, 0, 0);
            default: throw new InvalidOperationException($"Unknown tween kind {_kind}.");
        }
    }

    /// <summary>Writes the value at eased fraction <paramref name="e"/>; <paramref name="exactEnd"/> marks the final write.</summary>
    private void Write(float e, bool exactEnd)
    {
        switch (_kind)
        {
            case TweenKind.MoveLocal:
                _transform!.localPosition = Lerp3(e);
                break;
            case TweenKind.MoveLocalX:
            {
                var p = _transform!.localPosition;
                p.X = Lerp(e);
                _transform.localPosition = p;
                break;
            }
            case TweenKind.MoveLocalY:
            {
                var p = _transform!.localPosition;
                p.Y = Lerp(e);
                _transform.localPosition = p;
                break;
            }
            case TweenKind.MoveWorld:
                _transform!.position = Lerp3(e);
                break;
            case TweenKind.MoveWorldX:
            {
                var p = _transform!.position;
                p.X = Lerp(e);
                _transform.position = p;
                break;
            }
            case TweenKind.MoveWorldY:
            {
                var p = _transform!.position;
                p.Y = Lerp(e);
                _transform.position = p;
                break;
            }
            case TweenKind.Rotate:
                // The shortest way may end a multiple of 360 away from the angle asked for; land on the asked one.
                _transform!.localEulerZ = exactEnd && !_relative ? _given.X : Lerp(e);
                break;
            case TweenKind.Scale:
                _transform!.localScale = Lerp3(e);
                break;
            case TweenKind.JumpLocal:
                _transform!.localPosition = JumpAt(e);
                break;
            case TweenKind.Fade:
                _graphic!.alpha = Lerp(e);
                break;
            case TweenKind.Color:
                var c = e == 1f ? _end : _start + (_end - _start) * e;
                _graphic!.color = new Color(c.X, c.Y, c.Z, c.W);
                break;
            case TweenKind.Fill:
                ((Image)_graphic!).fillAmount = Lerp(e);
                break;
            case TweenKind.Float:
                _set!(Lerp(e));
                break;
        }
    }

    private float Lerp(float e) => e == 1f ? _end.X : _start.X + (_end.X - _start.X) * e;

    private Vector3 Lerp3(float e) =>
        e == 1f ? new Vector3(_end.X, _end.Y, _end.Z) : new Vector3(_start.X, _start.Y, _start.Z) + new Vector3(_end.X - _start.X, _end.Y - _start.Y, _end.Z - _start.Z) * e;

    /// <summary>DOTween's local jump: x and z run straight to the target; y rides <c>_jumps</c> out-quad arcs
    /// of height <c>_jumpPower</c> on top of an out-quad climb from the start y to the target y.</summary>
    private Vector3 JumpAt(float e)
    {
        if (e == 1f) return new Vector3(_end.X, _end.Y, _end.Z);
        var x = _start.X + (_end.X - _start.X) * e;
        var z = _start.Z + (_end.Z - _start.Z) * e;
        var s = Math.Clamp(e, 0f, 1f);
        var halves = 2 * _jumps;
        var along = s * halves;
        var half = Math.Min((int)along, halves - 1);
        var u = along - half;
        // Odd halves are the way down: the up-arc traced backwards.
        var arc = _jumpPower * EaseFunctions.Evaluate(Engine.Ease.OutQuad, (half & 1) == 0 ? u : 1f - u);
        var y = _start.Y + arc + (_end.Y - _start.Y) * EaseFunctions.Evaluate(Engine.Ease.OutQuad, s);
        return new Vector3(x, y, z);
    }
}
