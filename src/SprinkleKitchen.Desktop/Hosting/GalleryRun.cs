using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Desktop.Hosting;

/// <summary>
/// The gallery's plan: each scene in turn is loaded by name, runs <see cref="RunSeconds"/> of real frames,
/// then waits until every picture it draws is uploaded at the current scale, and is captured. A scene
/// that moves on by itself before its time (a splash screen) is loaded again and captured sooner.
/// </summary>
public sealed class GalleryRun(IReadOnlyList<string> scenes, string folder, double runSeconds = 2, double settleTimeoutSeconds = 20)
{
    private enum Phase { Load, Run, Settle, Done }

    private Phase _phase = Phase.Load;
    private int _index;
    private double _elapsed;
    private double _runFor = runSeconds;
    private bool _reloaded;

    public IReadOnlyList<string> Scenes { get; } = scenes;
    public string Folder { get; } = folder;
    public double RunSeconds { get; } = runSeconds;
    public bool IsDone => _phase == Phase.Done;
    public string? CurrentScene => _index < Scenes.Count ? Scenes[_index] : null;

    /// <summary>Before the frame's step: loads the next scene when one is due.</summary>
    public void BeforeStep(EngineHost host)
    {
        if (_phase != Phase.Load) return;
        if (_index >= Scenes.Count)
        {
            _phase = Phase.Done;
            return;
        }
        host.LoadNow(Scenes[_index]);
        _elapsed = 0;
        _phase = Phase.Run;
    }

    /// <summary>After the frame's step of <paramref name="realSeconds"/>.</summary>
    public void AfterStep(EngineHost host, double realSeconds)
    {
        if (_phase is Phase.Load or Phase.Done) return;
        _elapsed += realSeconds;
        if (host.Scenes.ActiveSceneName != CurrentScene)
        {
            if (!_reloaded)
            {
                host.Log.Warning($"gallery: {CurrentScene} moved on to {host.Scenes.ActiveSceneName} after {_elapsed:0.00} s; taking its picture sooner");
                _reloaded = true;
                _runFor = Math.Max(0, _elapsed - 0.25);
                _phase = Phase.Load;
            }
            return;
        }
        if (_phase == Phase.Run && _elapsed >= _runFor) _phase = Phase.Settle;
    }

    /// <summary>After drawing: whether this frame is the scene's picture.</summary>
    public bool ShouldCapture(bool texturesSettled, Action<string> warn)
    {
        if (_phase != Phase.Settle) return false;
        if (texturesSettled) return true;
        if (_elapsed < _runFor + settleTimeoutSeconds) return false;
        warn($"gallery: {CurrentScene}: pictures still missing after {settleTimeoutSeconds} s; saving it as it is");
        return true;
    }

    /// <summary>The picture was saved: on to the next scene.</summary>
    public void Captured()
    {
        _index++;
        _runFor = RunSeconds;
        _reloaded = false;
        _phase = _index < Scenes.Count ? Phase.Load : Phase.Done;
    }

    public string PathFor(string scene) => Path.Combine(Folder, scene + ".png");
}
