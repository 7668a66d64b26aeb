using System.Numerics;
using System.Reflection;
using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game.Tests.Cake.Making;

/// <summary>A headless run of the game build with the batter scene and stand-ins for the scenes it leads to.
/// It starts at the splash (which makes the ad facade), picks a cake as the two selection screens would, and
/// loads "MakingScene".</summary>
internal sealed class MakingRun
{
    public const string Scene = SceneCatalog.MakingScene;

    public EngineHost Host { get; }
    public HeadlessDriver Driver { get; }
    public GameManager Game => GameManager.Instance(Host);

    /// <param name="cakeType">The cake-type screen's button index (layers = index mod 3 + 1); null keeps the fresh game state.</param>
    public MakingRun(int? cakeType, bool cakeLine = true)
    {
        var build = GameSetup.CreateBuild().ToList();
        SceneLayout[] ours =
        [
            new MakingSceneLayout(),
            new DelegateSceneLayout(SceneCatalog.BakingScene, h => h.CreateObject("BakingStandIn")),
            new DelegateSceneLayout(SceneCatalog.DonutShapeMaking, h => h.CreateObject("DonutShapeStandIn")),
        ];
        // Once the game's build holds these scenes itself, its own entries are used.
        build.AddRange(ours.Where(l => build.All(b => b.Name != l.Name)));
        var records = new HostRecords();
        var services = new EngineServices
        {
            Settings = new InMemorySettingsStore(),
            Device = new SimulatedDevice(4096),
            Analytics = new RecordingAnalyticsSdk(records.AnalyticsEvents),
            Records = records,
        };
        Host = new EngineHost(build, services, new HostOptions());
        Host.LoadNow(GameSetup.FirstScene);
        Driver = new HeadlessDriver(Host);
        Driver.Step();
        if (cakeType is { } n) Game.SelectCakeType(n);
        Game.IsCakeSelected = cakeLine;
        Driver.Load(Scene);
    }

    public string SceneName => Host.Scenes.ActiveSceneName;
    public double Now => Host.Time.time;
    public GameObject Find(string name) => Driver.Find(name);
    public T Get<T>(string name) where T : Component => Find(name).GetComponent<T>()!;
    public bool IsShown(string name) => Host.AllObjects().Any(o => o.name == name && o.activeInHierarchy);
    public DragDropBeater Whisk => Host.AllObjects().Single(o => o.name == "Beater").GetComponent<DragDropBeater>()!;
    public float Fill => Whisk.FillBarFront.fillAmount;
    public AudioSource WhiskSound => Get<AudioSource>("BeaterSound");
    public int Plays(string sourceName) => Host.Audio.PlayLog.Count(r => r.SourceName == sourceName && r.Kind == SoundKind.Play);
    public IEnumerable<string> LogTexts => Host.Log.Lines.Select(l => l.Text);
    public Vector2 Screen(Vector2 canvas) => Driver.CanvasToScreen(canvas);

    /// <summary>Plays the walkthrough until <paramref name="until"/> holds (between two of its frames), or with
    /// <paramref name="endsOk"/> to its end.</summary>
    public void PlayUntil(Func<bool> until, bool endsOk = false)
    {
        Driver.AfterStep = () =>
        {
            if (until()) throw new Reached();
        };
        try
        {
            MakingSceneWalkthrough.Run(Driver);
        }
        catch (Reached)
        {
            return;
        }
        finally
        {
            Driver.AfterStep = null;
        }
        if (!endsOk) throw new InvalidOperationException("The walkthrough ended first.");
    }

    /// <summary>Stops the walkthrough between two of its frames.</summary>
    private sealed class Reached : Exception;

    /// <summary>Plays the tools up to the whisk and waits until it has come down into the bowl.</summary>
    public void PlayToWhisk() => PlayUntil(() =>
        Whisk.gameObject.activeInHierarchy && !Host.Tweens.IsTweening(Whisk.transform));

    /// <summary>The empty designer references, by the shell's own scene check.</summary>
    public IEnumerable<string> EmptyReferences()
    {
        var check = typeof(SceneValidationTests).GetMethod("EmptyReferences", BindingFlags.NonPublic | BindingFlags.Public | BindingFlags.Static)!;
        return (IEnumerable<string>)check.Invoke(null, [Host])!;
    }
}
