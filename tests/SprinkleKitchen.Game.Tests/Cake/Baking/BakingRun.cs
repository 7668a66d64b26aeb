using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game.Tests.Cake.Baking;

/// <summary>The game's build with the baking scene right after the cake-type screen (so choosing a cake goes
/// straight to baking) and a stand-in first decoration scene after it. Starts at the splash, which makes the
/// ad facade.</summary>
internal sealed class BakingRun
{
    public const string Decoration = "CakeDecorationScene";

    public BakingRun()
    {
        var build = GameSetup.CreateBuild().Where(l => l.Name != SceneCatalog.BakingScene).ToList();
        build.Insert(build.FindIndex(l => l.Name == SceneCatalog.SelectionScene) + 1, new BakingSceneLayout());
        if (build.All(l => l.Name != Decoration)) build.Add(new DelegateSceneLayout(Decoration, _ => { }));
        Host = new EngineHost(build, new EngineServices(), new HostOptions());
        Host.LoadNow(GameSetup.FirstScene);
        Driver = new HeadlessDriver(Host);
        Driver.Step();
    }

    public EngineHost Host { get; }
    public HeadlessDriver Driver { get; }
    public string Scene => Host.Scenes.ActiveSceneName;
    public double Now => Host.Time.time;
    public double Frame => Driver.FrameSeconds;
    public T Component<T>(string objectName) where T : Component => Driver.Find(objectName).GetComponent<T>()!;

    /// <summary>Picks cake type <paramref name="n"/> on the cake-type screen by tapping it; the baking scene follows.</summary>
    public void ChooseCake(int n)
    {
        Driver.Load(SceneCatalog.SelectionScene);
        Driver.Advance(2.1); // the tiles pop in
        Driver.Tap("CakeType" + n);
        Assert.Equal(SceneCatalog.BakingScene, Scene);
        Driver.Step(); // the scene starts
    }

    public void AdvanceTo(double time)
    {
        while (Now < time - 1e-9) Driver.Step();
    }
}
