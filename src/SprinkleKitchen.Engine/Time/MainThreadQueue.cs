using System.Collections.Concurrent;

namespace SprinkleKitchen.Engine;

/// <summary>Steps that any thread may enqueue; they run on the frame loop at the start of the next frame.</summary>
public sealed class MainThreadQueue
{
    private readonly ConcurrentQueue<Action> _queue = new();

    public void Enqueue(Action step) => _queue.Enqueue(step);

    public int PendingCount => _queue.Count;

    /// <summary>Runs the steps queued before this call; steps they enqueue wait for the next frame.</summary>
    internal void Drain(EngineHost host)
    {
        var n = _queue.Count;
        for (var i = 0; i < n && _queue.TryDequeue(out var step); i++)
        {
            try { step(); }
            catch (Exception e) when (host.LogsComponentErrors) { host.ReportComponentError(null, "main-thread step", e); }
        }
    }
}
