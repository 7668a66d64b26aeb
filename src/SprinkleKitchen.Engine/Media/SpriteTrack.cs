/*
 * Checks and time-sorts sprite frames once at construction, so that each Apply can pick the frame
 * for a given time by a forward scan and hand its sprite to the callback.
 */
namespace SprinkleKitchen.Engine;

/// <summary>A flip-book: at any time the latest frame that has started is shown (the first one before it starts).</summary>
public sealed class SpriteTrack
{
    private readonly SpriteFrame[] _frames;
    private readonly Action<Sprite> _apply;

    public SpriteTrack(Action<Sprite> apply, params SpriteFrame[] frames)
    {
        ArgumentNullException.ThrowIfNull(apply);
        ArgumentNullException.ThrowIfNull(frames);
        if (frames.Length == 0) throw new ArgumentException("A sprite track needs at least one frame.", nameof(frames));
        for (var i = 0; i < frames.Length; i++)
            if (frames[i].sprite == null) throw new ArgumentException($"Frame {i} has no sprite.", nameof(frames));
        _apply = apply;
        // Sorts a copy, so the caller's array keeps its order; of frames with equal times, the one
        // given last wins in Evaluate.
        _frames = TimeOrder.Sorted(frames, static f => f.time);
    }

    /// <summary>Shows the frames on <paramref name="image"/>.</summary>
    public static SpriteTrack OnImage(Image image, params SpriteFrame[] frames)
    {
        ArgumentNullException.ThrowIfNull(image);
        return new SpriteTrack(s => image.sprite = s, frames);
    }

    public IReadOnlyList<SpriteFrame> Frames => _frames;

    public Sprite Evaluate(double time)
    {
        // Starting at 0 covers times before the first frame; with frames at 0, 0.1 and 0.2, time
        // 0.15 stops at i = 2 and returns frame 1.
        var index = 0;
        for (var i = 1; i < _frames.Length; i++)
        {
            if (_frames[i].time > time + FrameClock.Epsilon) break;
            index = i;
        }
        return _frames[index].sprite;
    }

    internal void Apply(double time) => _apply(Evaluate(time));
}
