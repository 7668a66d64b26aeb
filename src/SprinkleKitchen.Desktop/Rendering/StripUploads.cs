using SprinkleKitchen.Desktop.Art;

namespace SprinkleKitchen.Desktop.Rendering;

/// <summary>
/// Pictures on their way to the GPU, a band of rows at a time under a per-frame byte budget, so a big picture read
/// in the middle of a scene (a full-screen loading panel is 8 MB) spreads its upload over a few frames instead of
/// stalling one. A texture is handed over only once every row of it is up: until then the picture is drawn as before
/// (its old texture, or not at all), never half-filled. Pictures wanted on screen go up before those read ahead.
/// </summary>
/// <param name="create">Makes an empty texture of the picture's size.</param>
/// <param name="write">Writes rows <c>first</c> to <c>first + count</c> of the picture's pixels into the texture.</param>
/// <param name="dispose">Lets go of a texture whose picture is no longer wanted.</param>
public sealed class StripUploads<TTag, TTexture>(
    Func<RasterImage, TTexture> create,
    Action<TTexture, RasterImage, int, int> write,
    Action<TTexture> dispose) where TTexture : class
{
    /// <summary>One picture going up.</summary>
    public sealed class Job(TTag tag, RasterImage image, bool ahead, Action<Job, TTexture> whole)
    {
        public TTag Tag { get; } = tag;
        public RasterImage Image { get; } = image;
        /// <summary>Read ahead of being shown: goes up after the pictures wanted now. Cleared once it is wanted.</summary>
        public bool Ahead { get; set; } = ahead;
        /// <summary>Rows already in the texture.</summary>
        public int RowsDone { get; internal set; }
        internal readonly Action<Job, TTexture> Whole = whole;
        internal TTexture? Texture;
        internal bool Dropped;
    }

    private readonly List<Job> _jobs = new();

    public int Count => _jobs.Count;

    /// <summary>Whether a picture wanted now (not one read ahead) is waiting to go up.</summary>
    public bool AnyWanted
    {
        get
        {
            foreach (var job in _jobs)
                if (!job.Ahead) return true;
            return false;
        }
    }

    /// <summary>Queues a picture; <paramref name="whole"/> gets its texture once all its rows are up.</summary>
    public Job Add(TTag tag, RasterImage image, bool ahead, Action<Job, TTexture> whole)
    {
        var job = new Job(tag, image, ahead, whole);
        _jobs.Add(job);
        return job;
    }

    /// <summary>Takes a picture out of the queue (its texture so far is let go).</summary>
    public void Drop(Job job) => job.Dropped = true;

    /// <summary>Uploads the pictures wanted now, up to <paramref name="budgetBytes"/> of pixels, then those read ahead,
    /// up to <paramref name="aheadBudgetBytes"/> (none when 0): at least one row under a budget when anything waits.
    /// Returns the bytes uploaded.</summary>
    public long Run(long budgetBytes, long aheadBudgetBytes)
    {
        RemoveDropped();
        var uploaded = Pass(ahead: false, budgetBytes) + Pass(ahead: true, aheadBudgetBytes);
        _jobs.RemoveAll(static j => j.Dropped);
        return uploaded;
    }

    private long Pass(bool ahead, long budget)
    {
        long uploaded = 0;
        for (var i = 0; i < _jobs.Count && uploaded < budget; i++)
        {
            var job = _jobs[i];
            if (job.Ahead == ahead && !job.Dropped) uploaded += Advance(job, budget - uploaded);
        }
        return uploaded;
    }

    // Writes as many rows of the job as the budget allows (at least one); hands the texture over when it is whole.
    private long Advance(Job job, long budget)
    {
        var image = job.Image;
        long rowBytes = image.Width * 4L;
        var rows = (int)Math.Clamp(budget / rowBytes, 1, image.Height - job.RowsDone);
        job.Texture ??= create(image);
        write(job.Texture, image, job.RowsDone, rows);
        job.RowsDone += rows;
        if (job.RowsDone == image.Height)
        {
            // Marked so the sweep after the pass takes it out; the texture now belongs to whoever asked.
            job.Dropped = true;
            var texture = job.Texture;
            job.Texture = null;
            job.Whole(job, texture);
        }
        return rows * rowBytes;
    }

    private void RemoveDropped()
    {
        foreach (var job in _jobs)
            if (job.Dropped && job.Texture != null)
            {
                dispose(job.Texture);
                job.Texture = null;
            }
        _jobs.RemoveAll(static j => j.Dropped);
    }

    /// <summary>Lets go of every picture still waiting.</summary>
    public void Clear()
    {
        foreach (var job in _jobs) job.Dropped = true;
        RemoveDropped();
    }
}
