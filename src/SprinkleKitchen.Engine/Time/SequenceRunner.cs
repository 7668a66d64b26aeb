/*
 * Advances step enumerators and delayed calls by the host's frame clock, both kept in one list in
 * start order. Start runs a sequence's first step at once through Resume, which also records the
 * wait that the step yields. Update needs the clock to have advanced first; it then resumes the
 * sequences and makes the calls that are due. Stopping or cancelling only clears a flag on the
 * item, and Update removes flagged items after its loop, so indexes hold during the pass.
 */
using System.Collections;

namespace SprinkleKitchen.Engine;

/// <summary>
/// Runs timed sequences and delayed calls in the order they were started. A wait ends at the first frame
/// at which its time has fully passed, and never in the frame it began. Items whose owner's object was
/// destroyed are dropped silently.
/// </summary>
public sealed class SequenceRunner
{
    private readonly EngineHost _host;
    private readonly List<object> _items = new();
    /// <summary>
    /// Inner enumerators a sequence has yielded, innermost on top; without an entry the sequence
    /// runs its own Steps.
    /// </summary>
    private readonly Dictionary<TimedSequence, Stack<IEnumerator>> _nested = new();

    internal SequenceRunner(EngineHost host) => _host = host;

    /// <summary>
    /// Stopped and cancelled items still count until an Update removes them.
    /// </summary>
    public int RunningCount => _items.Count;

    internal TimedSequence Start(Component owner, IEnumerator steps)
    {
        var seq = new TimedSequence(owner, steps);
        _items.Add(seq);
        // Added to the list first, so whatever the first step starts comes after this sequence.
        // The sequence may already have ended when this returns.
        Resume(seq);
        return seq;
    }

    internal DelayedCall Invoke(Component? owner, Action action, double seconds)
    {
        // A negative delay counts as 0. Calls have no frame check: one made with 0 before this
        // frame's Update runs in that Update.
        var call = new DelayedCall(owner, action, _host.Time.time + Math.Max(0, seconds));
        _items.Add(call);
        return call;
    }

    internal void Stop(TimedSequence? seq)
    {
        if (seq != null) seq.IsRunning = false;
    }

    internal void StopAll(Component owner)
    {
        foreach (var item in _items)
            if (item is TimedSequence s && s.Owner == owner) s.IsRunning = false;
    }

    internal void CancelInvokes(Component owner)
    {
        foreach (var item in _items)
            if (item is DelayedCall d && d.Owner == owner) d.IsPending = false;
    }

    internal bool HasInvokes(Component owner)
    {
        foreach (var item in _items)
            if (item is DelayedCall { IsPending: true } d && d.Owner == owner) return true;
        return false;
    }

    /// <summary>Frame phase: resumes every sequence whose wait has run out and makes every due call.</summary>
    internal void Update()
    {
        var now = _host.Time.time;
        var frame = _host.Time.frameCount;
        // Items added during the pass lie past this count and wait for the next Update.
        var count = _items.Count;
        var finished = false;
        for (var i = 0; i < count; i++)
        {
            switch (_items[i])
            {
                case TimedSequence seq:
                    // Clearing the flag for a lost owner also releases any sequence waiting for
                    // this one.
                    if (!seq.IsRunning || OwnerGone(seq.Owner)) { seq.IsRunning = false; finished = true; break; }
                    if (frame < seq.ResumeFrame) break;
                    if (seq.Condition != null ? !seq.Condition() : now < seq.ResumeTime - FrameClock.Epsilon) break;
                    Resume(seq);
                    if (!seq.IsRunning) finished = true;
                    break;
                case DelayedCall call:
                    if (!call.IsPending || (call.Owner != null && OwnerGone(call.Owner))) { call.IsPending = false; finished = true; break; }
                    if (now < call.DueTime - FrameClock.Epsilon) break;
                    // Cleared before the action runs, so HasInvokes no longer sees this call from
                    // inside it, and a throwing action is not repeated.
                    call.IsPending = false;
                    finished = true;
                    try { call.Action(); }
                    catch (Exception e) when (_host.LogsComponentErrors) { _host.ReportComponentError(call.Owner, "delayed call", e); }
                    break;
            }
        }
        if (finished) _items.RemoveAll(static x => x is TimedSequence { IsRunning: false } or DelayedCall { IsPending: false });
    }

    private static bool OwnerGone(Component owner) => owner.IsDestroyed || owner.gameObject.IsDestroyed;

    private void Resume(TimedSequence seq)
    {
        // Update prefers a condition to the time, so an old one left here would override a
        // following wait in seconds.
        seq.Condition = null;
        while (true)
        {
            var current = CurrentEnumerator(seq);
            bool moved;
            try { moved = current.MoveNext(); }
            catch (Exception e) when (_host.LogsComponentErrors)
            {
                _host.ReportComponentError(seq.Owner, "timed sequence", e);
                seq.IsRunning = false;
                return;
            }
            if (!moved)
            {
                // When an inner enumerator ends, its parent goes on in the same frame; with
                // nothing to pop, the whole sequence is over.
                if (!PopNested(seq)) { seq.IsRunning = false; return; }
                continue;
            }
            // The step may have stopped its own sequence; what it yielded is then ignored.
            if (!seq.IsRunning) return;
            switch (current.Current)
            {
                case IEnumerator inner:
                    PushNested(seq, inner);
                    continue;
                case Wait.SecondsWait w:
                    // Counted from this frame's time, not from when the last wait fell due: with
                    // 0.1 s frames from 0, two waits of 0.25 s end at 0.3 and 0.6.
                    seq.ResumeTime = _host.Time.time + w.Duration;
                    break;
                case Wait.ConditionWait c:
                    seq.Condition = c.Condition;
                    seq.ResumeTime = _host.Time.time;
                    break;
                case TimedSequence other:
                    // A waiter later in the list than the other sequence resumes in the same
                    // Update that ends it, an earlier one in the next.
                    seq.Condition = Ended(other);
                    seq.ResumeTime = _host.Time.time;
                    break;
                default: // null or Wait.NextFrame
                    seq.ResumeTime = _host.Time.time;
                    break;
            }
            seq.ResumeFrame = _host.Time.frameCount + 1;
            return;
        }
    }

    // A method of its own: a lambda in the switch above would have every resume allocate the captured variable's
    // closure, whichever case it took.
    private static Func<bool> Ended(TimedSequence other) => () => !other.IsRunning;

    private IEnumerator CurrentEnumerator(TimedSequence seq) =>
        _nested.TryGetValue(seq, out var stack) && stack.Count > 0 ? stack.Peek() : seq.Steps;

    private void PushNested(TimedSequence seq, IEnumerator inner)
    {
        if (!_nested.TryGetValue(seq, out var stack)) _nested[seq] = stack = new Stack<IEnumerator>();
        stack.Push(inner);
    }

    private bool PopNested(TimedSequence seq)
    {
        if (!_nested.TryGetValue(seq, out var stack) || stack.Count == 0) return false;
        stack.Pop();
        if (stack.Count == 0) _nested.Remove(seq);
        return true;
    }
}
