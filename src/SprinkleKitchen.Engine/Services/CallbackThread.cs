using System.Runtime.ExceptionServices;

namespace SprinkleKitchen.Engine;

/// <summary>
/// One named worker thread that runs a caller's action and hands back when it is done, as an SDK raises its
/// callbacks on a thread of its own while the caller waits. Kept between calls (a played line raises dozens,
/// and a new thread each time cost more than the frames around it); it ends after a while without calls and
/// starts again on the next one. An action that calls in again from the worker runs there and then.
/// </summary>
public sealed class CallbackThread(string name, int idleMilliseconds = 2000) : IDisposable
{
    private readonly object _calls = new();
    private readonly object _state = new();
    private readonly ManualResetEventSlim _ready = new(false);
    private readonly ManualResetEventSlim _done = new(false);
    private Thread? _worker;
    private Action? _work;
    private ExceptionDispatchInfo? _failure;
    private bool _disposed;

    /// <summary>Runs <paramref name="action"/> on the worker and waits for it; its exception is thrown here.</summary>
    public void Run(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        if (ReferenceEquals(Thread.CurrentThread, _worker))
        {
            action();
            return;
        }
        lock (_calls)
        {
            lock (_state)
            {
                _work = action;
                _failure = null;
                _done.Reset();
                if (_worker == null)
                {
                    _worker = new Thread(Serve) { IsBackground = true, Name = name };
                    _worker.Start();
                }
                _ready.Set();
            }
            _done.Wait();
            var failure = _failure;
            _failure = null;
            failure?.Throw();
        }
    }

    private void Serve()
    {
        while (true)
        {
            var signalled = _ready.Wait(idleMilliseconds);
            Action? work;
            // A call sets its work and the signal under this lock, so none is lost between the wait and leaving.
            lock (_state)
            {
                work = _work;
                _work = null;
                _ready.Reset();
                if (work == null)
                {
                    if (signalled && !_disposed) continue;
                    _worker = null;
                    return;
                }
            }
            try { work(); }
            catch (Exception e) { _failure = ExceptionDispatchInfo.Capture(e); }
            _done.Set();
        }
    }

    /// <summary>Ends the worker once it is idle; a later call starts one again.</summary>
    public void Dispose()
    {
        lock (_state)
        {
            _disposed = true;
            _ready.Set();
        }
    }
}
