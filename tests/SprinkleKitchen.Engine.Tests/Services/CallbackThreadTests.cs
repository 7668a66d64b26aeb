/*
 * Checks a worker that runs callbacks one at a time on a single named thread while the caller
 * blocks until its own call is done. Because Run waits, the tests can write to plain lists and
 * counters from the callback and read them afterwards without locks.
 */
namespace SprinkleKitchen.Engine.Tests.Services;

public class CallbackThreadTests
{
    [Fact]
    public void Runs_each_call_on_its_own_named_thread_while_the_caller_waits_and_keeps_that_thread()
    {
        using var callbacks = new CallbackThread("ads SDK");
        var caller = Environment.CurrentManagedThreadId;
        var threads = new List<(int Id, string? Name)>();
        var order = new List<string>();
        for (var i = 0; i < 3; i++)
        {
            callbacks.Run(() =>
            {
                // The delay gives the caller time to get ahead: if Run did not wait, "returned"
                // would be logged before "raised".
                Thread.Sleep(20);
                threads.Add((Environment.CurrentManagedThreadId, Thread.CurrentThread.Name));
                order.Add("raised");
            });
            order.Add("returned");
        }
        Assert.Equal(["raised", "returned", "raised", "returned", "raised", "returned"], order);
        Assert.All(threads, t => Assert.NotEqual(caller, t.Id));
        Assert.All(threads, t => Assert.Equal("ads SDK", t.Name));
        Assert.Single(threads.Select(t => t.Id).Distinct());
    }

    [Fact]
    public void A_call_from_inside_a_call_runs_there_and_a_failure_reaches_the_caller()
    {
        using var callbacks = new CallbackThread("worker");
        int outer = 0, inner = 0;
        callbacks.Run(() =>
        {
            outer = Environment.CurrentManagedThreadId;
            // The worker is busy with the outer call, so queueing the inner one and waiting for it
            // would deadlock. It has to run in place.
            callbacks.Run(() => inner = Environment.CurrentManagedThreadId);
        });
        Assert.Equal(outer, inner);

        var e = Assert.Throws<InvalidOperationException>(() => callbacks.Run(() => throw new InvalidOperationException("boom")));
        Assert.Equal("boom", e.Message);
        var after = 0;
        callbacks.Run(() => after = 1); // the worker goes on after a failure
        Assert.Equal(1, after);
    }

    [Fact]
    public void Starts_again_after_idling_out_or_being_disposed_and_serves_callers_on_several_threads()
    {
        var callbacks = new CallbackThread("worker", idleMilliseconds: 10);
        var ran = 0;
        callbacks.Run(() => ran++);
        // Ten times the idle limit, so the thread has normally ended and the next call needs a new
        // one.
        Thread.Sleep(100);
        callbacks.Run(() => ran++);
        callbacks.Dispose();
        callbacks.Run(() => ran++);
        Assert.Equal(3, ran);

        var count = 0;
        Parallel.For(0, 200, _ => callbacks.Run(() => count++)); // one at a time on the worker: no lost update
        Assert.Equal(200, count);
    }
}
