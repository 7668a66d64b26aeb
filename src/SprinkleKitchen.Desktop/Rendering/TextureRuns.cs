using System.Numerics;

namespace SprinkleKitchen.Desktop.Rendering;

/// <summary>
/// Sprites queued in draw order and given back grouped into runs of one texture wherever that leaves the picture
/// unchanged: a sprite joins an earlier run of its texture when it overlaps nothing drawn between that run and itself
/// (sprites that do not overlap can be drawn in either order with the same pixels). A grid of choice tiles, each with
/// its own picture on it, is then drawn as one run of tiles and then the pictures, rather than switching texture at
/// every sprite: on Mesa's software GL each switch flushes the batch and costs the frame tens of microseconds.
/// Overlap is judged on each sprite's pixel bounds, widened by <see cref="Margin"/> so sprites that only touch keep
/// their order. Nothing is allocated once the queues have grown to a frame's size.
/// </summary>
public sealed class TextureRuns<TTexture, TItem> where TTexture : class
{
    /// <summary>Pixels added around each sprite's bounds before judging overlap.</summary>
    public const float Margin = 1;
    /// <summary>How many runs back a sprite looks for one of its texture (keeps a long frame's cost linear).</summary>
    public const int LookBack = 48;

    private struct Run
    {
        public TTexture Texture;
        public Vector2 Min, Max;
        public int First, Last;
    }

    private struct Queued
    {
        public TItem Item;
        public Vector2 Min, Max;
        public int Next;
    }

    private Run[] _runs = new Run[64];
    private Queued[] _queued = new Queued[256];
    private int _runCount, _count;

    /// <summary>Sprites queued since the last <see cref="Drain"/>.</summary>
    public int Count => _count;

    /// <summary>Queues a sprite covering <paramref name="min"/>..<paramref name="max"/> in pixels.</summary>
    public void Add(TTexture texture, Vector2 min, Vector2 max, in TItem item)
    {
        min -= new Vector2(Margin);
        max += new Vector2(Margin);
        if (_count == _queued.Length) Array.Resize(ref _queued, _count * 2);
        var index = _count++;
        _queued[index] = new Queued { Item = item, Min = min, Max = max, Next = -1 };

        var stop = Math.Max(0, _runCount - LookBack);
        for (var r = _runCount - 1; r >= stop; r--)
        {
            ref var run = ref _runs[r];
            if (ReferenceEquals(run.Texture, texture))
            {
                _queued[run.Last].Next = index;
                run.Last = index;
                run.Min = Vector2.Min(run.Min, min);
                run.Max = Vector2.Max(run.Max, max);
                return;
            }
            if (Overlaps(run.Min, run.Max, min, max) && AnyOverlaps(run.First, min, max)) break;
        }
        if (_runCount == _runs.Length) Array.Resize(ref _runs, _runCount * 2);
        _runs[_runCount++] = new Run { Texture = texture, Min = min, Max = max, First = index, Last = index };
    }

    /// <summary>Hands every queued sprite to <paramref name="draw"/>, run by run, and empties the queue.</summary>
    public void Drain<TDraw>(ref TDraw draw) where TDraw : struct, IDraw
    {
        for (var r = 0; r < _runCount; r++)
            for (var i = _runs[r].First; i >= 0; i = _queued[i].Next)
                draw.Draw(_runs[r].Texture, _queued[i].Item);
        for (var r = 0; r < _runCount; r++) _runs[r].Texture = null!;
        _runCount = 0;
        _count = 0;
    }

    /// <summary>What <see cref="Drain"/> hands the sprites to.</summary>
    public interface IDraw
    {
        void Draw(TTexture texture, in TItem item);
    }

    private bool AnyOverlaps(int first, Vector2 min, Vector2 max)
    {
        for (var i = first; i >= 0; i = _queued[i].Next)
            if (Overlaps(_queued[i].Min, _queued[i].Max, min, max)) return true;
        return false;
    }

    private static bool Overlaps(Vector2 aMin, Vector2 aMax, Vector2 bMin, Vector2 bMax) =>
        aMin.X < bMax.X && bMin.X < aMax.X && aMin.Y < bMax.Y && bMin.Y < aMax.Y;
}
