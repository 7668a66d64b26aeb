using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game.Tests;

/// <summary>One headless run of the real game build, with a recording analytics SDK, a simulated device and
/// the records the driver reads.</summary>
internal sealed class GameRun
{
    private GameRun(EngineHost host, SimulatedDevice device)
    {
        Host = host;
        Driver = new HeadlessDriver(host);
        Device = device;
    }

    /// <summary>The simulated ad network, when the run was started with one.</summary>
    public SimulatedAdNetwork? Ads => Host.Services.Ads as SimulatedAdNetwork;
    public AdOverlayPresenter? Overlay => Host.Services.AdOverlay;
    public SteppedClock Clock => (SteppedClock)Host.Services.Clock;

    public EngineHost Host { get; }
    public HeadlessDriver Driver { get; }
    public SimulatedDevice Device { get; }
    public ISettingsStore Settings => Host.Services.Settings;
    public GameManager Game => GameManager.Instance(Host);
    public IReadOnlyList<string> AdCalls => Host.Records.AdCalls;
    public IEnumerable<string> LogTexts => Host.Log.Lines.Select(l => l.Text);
    public List<string> Analytics => Host.Records.AnalyticsEvents.Select(e => e.ToString()).ToList();

    /// <summary>Starts at the splash (which makes the persistent objects), then loads <paramref name="scene"/> when given.</summary>
    /// <param name="withoutScenes">Scenes left out of the build (a line not built yet).</param>
    public static GameRun Start(string? scene = null, int memoryMB = 4096, ISettingsStore? settings = null,
        AdNetworkSettings? ads = null, bool testAds = false, int? seed = null, IDevice? device = null, string[]? withoutScenes = null)
    {
        var run = StartWithoutSplash(GameSetup.FirstScene, memoryMB, settings, ads, testAds, seed, device, withoutScenes);
        if (scene != null && scene != GameSetup.FirstScene) run.Driver.Load(scene);
        return run;
    }

    /// <summary>Starts straight at <paramref name="scene"/>: no ad facade and no analytics object exist.
    /// With <paramref name="ads"/>, the run has the simulated ad network (on a clock that moves with
    /// the frames) and the full-screen ad, which the driver closes as a child would.
    /// With <paramref name="device"/>, the game talks to it in place of the recording <see cref="Device"/>.</summary>
    public static GameRun StartWithoutSplash(string scene, int memoryMB = 4096, ISettingsStore? settings = null,
        AdNetworkSettings? ads = null, bool testAds = false, int? seed = null, IDevice? device = null, string[]? withoutScenes = null)
    {
        var records = new HostRecords();
        var simulated = new SimulatedDevice(memoryMB);
        var clock = new SteppedClock();
        var mainThread = new MainThreadQueue();
        var overlay = ads == null ? null : new AdOverlayPresenter(simulated.RaisePause, records.AdsShown);
        var services = new EngineServices
        {
            Clock = clock,
            MainThread = mainThread,
            AdOverlay = overlay,
            Ads = ads == null ? null : new SimulatedAdNetwork(ads with { HouseAds = HouseAds.All }, clock, mainThread, overlay!),
            Settings = settings ?? new InMemorySettingsStore(),
            Device = (IDevice?)device ?? simulated,
            Analytics = new RecordingAnalyticsSdk(records.AnalyticsEvents),
            Records = records,
            Pictures = new SprinkleKitchen.Desktop.Art.SvgPictureSource(),
            ScreenCapture = new RecordingScreenCapture(mainThread),
        };
        var options = seed is { } s ? new HostOptions { Seed = s } : new HostOptions();
        return new GameRun(GameSetup.CreateHost(services, options, scene,
            beforeFirstScene: h => h.ProcessWide.Set(new AdLaunchSettings(testAds)),
            build: withoutScenes == null ? null : GameSetup.CreateBuild().Where(l => !withoutScenes.Contains(l.Name))), simulated);
    }

    public T Component<T>(string objectName) where T : class =>
        Driver.Find(objectName).GetComponent<T>() ?? throw new InvalidOperationException($"'{objectName}' has no {typeof(T).Name}.");

    public string Scene => Host.Scenes.ActiveSceneName;

    /// <summary>The pictures of the screen the game asked for.</summary>
    public RecordingScreenCapture Capture => (RecordingScreenCapture)Host.Services.ScreenCapture!;

    /// <summary>Loads the scene and lets its opening (slides, pop-ins) finish.</summary>
    public void Enter(string scene, double settleSeconds = 2.1)
    {
        Driver.Load(scene);
        Driver.Advance(settleSeconds);
    }

    public void Tap(string objectName) => Driver.Tap(objectName);
}
