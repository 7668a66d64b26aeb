using System.Numerics;

namespace SprinkleKitchen.Engine;

/// <summary>A float curve: keyframes joined by straight lines, held flat before the first and after the last,
/// applied to its target through a setter.</summary>
public sealed class FloatTrack
{
    private readonly Keyframe[] _keys;
    private readonly Action<float> _apply;

    public FloatTrack(Action<float> apply, params Keyframe[] keys)
    {
        ArgumentNullException.ThrowIfNull(apply);
        ArgumentNullException.ThrowIfNull(keys);
        if (keys.Length == 0) throw new ArgumentException("A curve needs at least one keyframe.", nameof(keys));
        _apply = apply;
        // A stable sort, so keys given at the same time keep their order (a jump).
        _keys = TimeOrder.Sorted(keys, static k => k.time);
    }

    public IReadOnlyList<Keyframe> Keys => _keys;

    public float Evaluate(double time)
    {
        var keys = _keys;
        if (time <= keys[0].time) return keys[0].value;
        var last = keys[^1];
        if (time >= last.time) return last.value;
        // The first key after time (binary search); its predecessor is at or before time.
        int lo = 1, hi = keys.Length - 1;
        while (lo < hi)
        {
            var mid = (lo + hi) >> 1;
            if (keys[mid].time > time) hi = mid;
            else lo = mid + 1;
        }
        var a = keys[lo - 1];
        var b = keys[lo];
        var span = b.time - a.time;
        if (span <= 0) return b.value;
        return a.value + (b.value - a.value) * (float)((time - a.time) / span);
    }

    internal void Apply(double time) => _apply(Evaluate(time));

    public static FloatTrack LocalPositionX(Transform target, params Keyframe[] keys) =>
        new(v => { var p = target.localPosition; target.localPosition = p with { X = v }; }, keys);

    public static FloatTrack LocalPositionY(Transform target, params Keyframe[] keys) =>
        new(v => { var p = target.localPosition; target.localPosition = p with { Y = v }; }, keys);

    /// <summary>Local rotation about z, in degrees.</summary>
    public static FloatTrack RotationZ(Transform target, params Keyframe[] keys) =>
        new(v => target.localEulerZ = v, keys);

    /// <summary>Scales x and y alike; z keeps its value.</summary>
    public static FloatTrack UniformScale(Transform target, params Keyframe[] keys) =>
        new(v => target.localScale = new Vector3(v, v, target.localScale.Z), keys);

    public static FloatTrack Alpha(Graphic target, params Keyframe[] keys) =>
        new(v => target.alpha = v, keys);
}
