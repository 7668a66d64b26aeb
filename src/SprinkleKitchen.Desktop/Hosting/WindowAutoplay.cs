using SprinkleKitchen.Engine;
using SprinkleKitchen.Game;

namespace SprinkleKitchen.Desktop.Hosting;

/// <summary>
/// The scripted player in the window. The player is written as straight-line code that steps the game itself, so
/// it runs on its own thread and hands every frame it steps to the window: the window lets it run one frame, draws
/// it, and lets it run the next. Only one side touches the game at a time.
/// </summary>
public sealed class WindowAutoplay : IDisposable
{
    private readonly SemaphoreSlim _mayStep = new(0);
    private readonly SemaphoreSlim _stepped = new(0);
    private readonly Thread _worker;
    private volatile bool _done;
    private volatile bool _stopping;

    public WindowAutoplay(EngineHost host, int cakeType, double maxSeconds, string dish = "cake")
        : this(host, d => new AutoPlayer(cakeType) { CategoryButton = AutoPlayer.CategoryButtonFor(dish) }.Run(d, maxSeconds))
    {
    }

    /// <summary>Runs any scripted player <paramref name="play"/> in the window, one frame per window frame.</summary>
    public WindowAutoplay(EngineHost host, Action<HeadlessDriver> play)
    {
        var driver = new HeadlessDriver(host) { AfterStep = HandOver };
        _worker = new Thread(() =>
        {
            _mayStep.Wait();
            try
            {
                if (!_stopping) play(driver);
            }
            catch (OperationCanceledException)
            {
                // The window closed while the player was still playing.
            }
            catch (Exception e)
            {
                host.Log.Error($"autoplay: the scripted player failed: {e.Message}");
            }
            finally
            {
                _done = true;
                _stepped.Release();
            }
        }) { IsBackground = true, Name = "autoplay" };
        _worker.Start();
    }

    /// <summary>Whether the player has finished (the window then steps the game itself).</summary>
    public bool IsDone => _done;

    /// <summary>On the window's thread: lets the player step one frame and waits for it.</summary>
    public void Tick()
    {
        if (_done) return;
        _mayStep.Release();
        _stepped.Wait();
    }

    private void HandOver()
    {
        _stepped.Release();
        _mayStep.Wait();
        if (_stopping) throw new OperationCanceledException();
    }

    public void Dispose()
    {
        _stopping = true;
        if (!_done)
        {
            _mayStep.Release();
            _worker.Join(TimeSpan.FromSeconds(2));
        }
        _mayStep.Dispose();
        _stepped.Dispose();
    }
}
