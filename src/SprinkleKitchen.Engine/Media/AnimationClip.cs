namespace SprinkleKitchen.Engine;

/// <summary>
/// A designer clip: sprite tracks, float curves and timed events over <see cref="length"/> seconds, bound to
/// their targets when built. An <see cref="Animation"/> component plays it; a looping clip wraps, a one-shot
/// clip ends on its last pose.
/// </summary>
public sealed class AnimationClip
{
    private readonly List<SpriteTrack> _spriteTracks = new();
    private readonly List<FloatTrack> _curves = new();
    private readonly List<AnimationEvent> _events = new();

    public AnimationClip(double length, bool loop = false)
    {
        if (!double.IsFinite(length) || length <= 0)
            throw new ArgumentOutOfRangeException(nameof(length), length, "A clip needs a positive, finite length in seconds.");
        this.length = length;
        this.loop = loop;
    }

    public string name { get; init; } = "";
    /// <summary>Seconds.</summary>
    public double length { get; }
    public bool loop { get; }

    public IReadOnlyList<SpriteTrack> SpriteTracks => _spriteTracks;
    public IReadOnlyList<FloatTrack> Curves => _curves;
    /// <summary>Events in time order (events at the same time in the order they were added).</summary>
    public IReadOnlyList<AnimationEvent> Events => _events;

    public AnimationClip Add(SpriteTrack track)
    {
        ArgumentNullException.ThrowIfNull(track);
        _spriteTracks.Add(track);
        return this;
    }

    public AnimationClip Add(FloatTrack track)
    {
        ArgumentNullException.ThrowIfNull(track);
        _curves.Add(track);
        return this;
    }

    /// <summary>Calls <paramref name="action"/> each time the play position passes <paramref name="time"/> (0..length).</summary>
    public AnimationClip AddEvent(double time, Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        if (!(time >= 0 && time <= length))
            throw new ArgumentOutOfRangeException(nameof(time), time, $"An event must lie within the clip (0 to {length} s).");
        var at = _events.Count;
        while (at > 0 && _events[at - 1].time > time) at--;
        _events.Insert(at, new AnimationEvent(time, action));
        return this;
    }

    internal List<AnimationEvent> EventList => _events;

    /// <summary>Applies every track's value at <paramref name="time"/>.</summary>
    internal void Sample(double time)
    {
        for (var i = 0; i < _spriteTracks.Count; i++) _spriteTracks[i].Apply(time);
        for (var i = 0; i < _curves.Count; i++) _curves[i].Apply(time);
    }

    public override string ToString() => $"AnimationClip '{name}' ({length:0.###} s{(loop ? ", loop" : "")})";
}
