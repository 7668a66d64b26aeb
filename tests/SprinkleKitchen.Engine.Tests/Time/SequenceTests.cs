/*
 * Checks work that the engine spreads over frames: sequences started on a component, delayed
 * calls, calls by method name and the main-thread queue. Setup gives a host with one owner object,
 * and the tests step it by whole frames of 1/60 s, so a time turns into an exact frame count.
 * Timing tests store the frame number at which something ran and compare it with that count. A
 * sequence or delayed call belongs to its component and ends when the object is destroyed.
 */
using System.Collections;
using SprinkleKitchen.Engine.Tests.Support;

namespace SprinkleKitchen.Engine.Tests.Time;

public class SequenceTests
{
    private sealed class Owner : Component { }

    private static (EngineHost host, Owner owner) Setup()
    {
        Owner owner = null!;
        // Assigned while Create loads the scene, so owner is set before the tuple is built.
        var host = TestHost.Create(("Test", h => owner = h.CreateObject("owner").AddComponent<Owner>()));
        return (host, owner);
    }

    /// <summary>
    /// Marks the frame it starts in and the frame in which each wait ends, so n waits that run to
    /// the end leave n + 1 marks.
    /// </summary>
    private static IEnumerator Steps(List<long> marks, Component c, params double[] waits)
    {
        marks.Add(c.Time.frameCount);
        foreach (var w in waits)
        {
            yield return Wait.Seconds(w);
            marks.Add(c.Time.frameCount);
        }
    }

    [Theory]
    [InlineData(0.5, 30)]
    [InlineData(1.0, 60)]
    [InlineData(0.1, 6)]
    [InlineData(0.01, 1)]   // shorter than a frame: the next frame
    [InlineData(0.0, 1)]    // never the frame it began in
    public void A_wait_ends_at_the_first_frame_at_which_its_time_has_fully_passed(double wait, int frames)
    {
        var (host, owner) = Setup();
        var marks = new List<long>();
        owner.StartSequence(Steps(marks, owner, wait));
        Assert.Equal(new long[] { 0 }, marks); // the first step ran at once
        // One frame short of the end: for 0.5 s this is 29 frames, and the wait must still be
        // running. The next frame, 0.5 × 60 = 30, ends it. For the two shortest waits this steps
        // no frame at all.
        host.Frames(frames - 1);
        Assert.Single(marks);
        host.Frames(1);
        Assert.Equal(new long[] { 0, frames }, marks);
    }

    [Fact]
    public void Successive_waits_add_up_from_the_frame_each_resumed_in()
    {
        var (host, owner) = Setup();
        var marks = new List<long>();
        // Starting at frame 1 and not 0 shows that waits are counted from where the sequence
        // began: 1 + 90 = 91, 91 + 30 = 121, 121 + 60 = 181.
        host.Frames(1);
        owner.StartSequence(Steps(marks, owner, 1.5, 0.5, 1.0));
        host.Seconds(4);
        Assert.Equal(new long[] { 1, 91, 121, 181 }, marks);
    }

    [Fact]
    public void Sequences_end_with_their_object_and_run_on_while_it_is_hidden()
    {
        var (host, owner) = Setup();
        var marks = new List<long>();
        var seq = owner.StartSequence(Steps(marks, owner, 0.1, 0.1, 0.1));
        // Marks fall at frames 0 and 6 up to here, then at frame 12 while the object is hidden.
        // The fourth, due at frame 18, is cut off by Destroy.
        host.Frames(6);
        owner.gameObject.SetActive(false);
        host.Frames(6);
        Assert.Equal(3, marks.Count);
        owner.Destroy(owner.gameObject);
        host.Frames(12);
        Assert.Equal(3, marks.Count);
        Assert.False(seq.IsRunning);
    }

    [Fact]
    public void Stop_and_next_frame_and_nested_sequences()
    {
        var (host, owner) = Setup();
        var log = new List<string>();
        IEnumerator Inner()
        {
            log.Add("inner");
            yield return Wait.NextFrame;
            log.Add("inner done");
        }
        IEnumerator Outer()
        {
            log.Add("outer");
            yield return null;
            // A yielded enumerator runs as a nested sequence, and Outer goes on after it has
            // finished; the order of the log below depends on that.
            yield return Inner();
            log.Add("outer done");
        }
        owner.StartSequence(Outer());
        host.Frames(3);
        Assert.Equal(new[] { "outer", "inner", "inner done", "outer done" }, log);

        var marks = new List<long>();
        var stopped = owner.StartSequence(Steps(marks, owner, 0.1));
        owner.StopSequence(stopped);
        host.Frames(10);
        // The one mark was made when the sequence started; the next, due after 6 of these 10
        // frames, is missing because the sequence was stopped.
        Assert.Single(marks);
    }

    [Fact]
    public void A_looping_sequence_allocates_nothing_as_it_resumes()
    {
        var (host, owner) = Setup();
        var rounds = 0;
        IEnumerator Loop()
        {
            var between = Wait.Seconds(0.1); // one wait for every round, as the game's loops keep theirs
            while (true)
            {
                rounds++;
                yield return between;
                yield return null;
                yield return Wait.NextFrame;
            }
        }
        owner.StartSequence(Loop());
        // One round takes 6 + 1 + 1 = 8 frames, so 30 frames run three full rounds and let
        // one-time allocations happen before the count starts.
        host.Frames(30);

        var before = GC.GetAllocatedBytesForCurrentThread();
        host.Frames(600);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // 630 frames at 8 a round start 79 rounds; without this check, a loop that had stopped
        // would pass by allocating nothing.
        Assert.True(rounds > 60);
    }

    [Fact]
    public void Delayed_calls_run_once_due_and_die_with_their_owner()
    {
        var (host, owner) = Setup();
        var calls = new List<long>();
        owner.Invoke(() => calls.Add(host.Time.frameCount), 0.5);
        // Would be due at frame 12, so its -1 would show up within the 29 frames below if Cancel
        // had no effect.
        var cancelled = owner.Invoke(() => calls.Add(-1), 0.2);
        cancelled.Cancel();
        host.Frames(29);
        Assert.Empty(calls);
        Assert.True(owner.IsInvoking());
        host.Frames(1);
        Assert.Equal(new long[] { 30 }, calls);

        owner.Invoke(() => calls.Add(-2), 0.1);
        // Destroyed before a frame passes; the call due 6 frames later must go with it.
        owner.Destroy(owner.gameObject);
        host.Frames(10);
        Assert.Single(calls);
    }

    [Fact]
    public void Invoke_by_name_calls_the_component_method()
    {
        Target target = null!;
        var host = TestHost.Create(("Test", h => target = h.CreateObject("t").AddComponent<Target>()));
        target.Invoke(nameof(Target.Ring), 0.25);
        host.Seconds(0.25);
        Assert.Equal(1, target.Rings);
    }

    [Fact]
    public void Calls_by_name_reach_every_component_of_active_objects_only()
    {
        var host = TestHost.Empty();
        var shown = host.CreateObject("shown");
        var a = shown.AddComponent<Target>();
        var b = shown.AddComponent<Target>();
        b.enabled = false; // a disabled component still answers a call by name
        var hidden = host.CreateObject("hidden");
        var c = hidden.AddComponent<Target>();
        hidden.SetActive(false);

        // The null entry and the hidden object are skipped, so the returned count is the two
        // Target components on shown.
        var made = host.Messages.Send(new[] { shown, hidden, null }, nameof(Target.Ring));
        host.Messages.Send(shown, nameof(Target.Pick), 3);
        // An unknown method name must be passed over without an exception.
        host.Messages.Send(shown, "NoSuchMethod");

        Assert.Equal(2, made);
        Assert.Equal((1, 1, 0), (a.Rings, b.Rings, c.Rings));
        Assert.Equal(3, a.Picked);
    }

    [Fact]
    public void Main_thread_queue_runs_steps_from_any_thread_at_the_next_frame_start()
    {
        var (host, owner) = Setup();
        var ran = new List<long>();
        var threads = Enumerable.Range(0, 4)
            .Select(_ => new Thread(() => host.MainThread.Enqueue(() => ran.Add(host.Time.frameCount))))
            .ToList();
        threads.ForEach(t => t.Start());
        // Joining makes sure that all four steps are queued before the frame is stepped; until
        // then none may have run.
        threads.ForEach(t => t.Join());
        Assert.Empty(ran);
        // A step that queues another: the outer one runs at frame 1 and the inner one waits for
        // frame 2, hence -2 below. A step that queues itself again therefore cannot hold up a
        // frame for ever.
        host.MainThread.Enqueue(() => host.MainThread.Enqueue(() => ran.Add(-host.Time.frameCount)));
        host.Frames(1);
        Assert.Equal(new long[] { 1, 1, 1, 1 }, ran);
        host.Frames(1);
        Assert.Equal(-2, ran[^1]);
    }

    public sealed class Target : Component
    {
        public int Rings;
        /// <summary>
        /// Starts at 0, so reading 3 in the test proves that the argument arrived.
        /// </summary>
        public int Picked;
        public void Ring() => Rings++;
        public void Pick(int index) => Picked = index;
    }
}
