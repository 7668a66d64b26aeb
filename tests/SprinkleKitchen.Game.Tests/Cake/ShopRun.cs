using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game.Tests.Cake;

/// <summary>A headless run of the game's build with the shop after the cake-type screen and an empty stand-in
/// for the batter scene. It starts at the splash (which makes the ad facade) and enters the shop.</summary>
internal sealed class ShopRun
{
    public const string MakingScene = ShoppingManager.NextScene;

    public ShopRun(int seed = 1, bool nextUsesSliderLoad = false, double asyncLoadSeconds = 0.5)
    {
        // The game's build, with this run's shop in its place and an empty batter scene after it when the build has none.
        var build = GameSetup.CreateBuild()
            .Select(l => l.Name == SceneCatalog.CakeShopping ? new CakeShoppingLayout(nextUsesSliderLoad) : l)
            .ToList();
        if (build.All(l => l.Name != MakingScene)) build.Add(new DelegateSceneLayout(MakingScene, _ => { }));
        var services = new EngineServices
        {
            Settings = new InMemorySettingsStore(),
            Device = new SimulatedDevice(4096),
            Records = new HostRecords(),
        };
        Host = new EngineHost(build, services, new HostOptions { Seed = seed, AsyncLoadSeconds = asyncLoadSeconds });
        Host.LoadNow(GameSetup.FirstScene);
        Driver = new HeadlessDriver(Host);
        Driver.Step();
        AdCallsBeforeShop = Host.Records.AdCalls.Count;
        Driver.Load(SceneCatalog.CakeShopping);
        Walkthrough = new CakeShoppingWalkthrough(Driver);
    }

    public EngineHost Host { get; }
    public HeadlessDriver Driver { get; }
    public CakeShoppingWalkthrough Walkthrough { get; }
    public int AdCallsBeforeShop { get; }
    public ShoppingManager Shop => Driver.Find("ShoppingController").GetComponent<ShoppingManager>()!;
    public string Scene => Host.Scenes.ActiveSceneName;

    /// <summary>Sounds played since <paramref name="from"/> in the play log.</summary>
    public List<string> SoundsSince(int from) => Host.Audio.PlayLog.Skip(from).Select(s => s.ClipName).ToList();

    public int SoundCount => Host.Audio.PlayLog.Count;

    public List<string> AdCallsSince(int from) => Host.Records.AdCalls.Skip(from).ToList();

    /// <summary>Lets the list be picked and the card come up.</summary>
    public void WaitForList() => Driver.Advance(2.0);

    public GameObject Product(string tag) => Shop.Items.Single(i => i.tag == tag);

    public IEnumerable<string> WantedTags => Shop.itemsList.Select(i => i.tag);

    public IEnumerable<string> UnwantedTags => Shop.Items.Select(i => i.tag).Except(Shop.itemsList.Select(i => i.tag));

    /// <summary>Taps a product once nothing flies over it; returns the frame of the click.</summary>
    public long TapProduct(string tag)
    {
        var target = Product(tag);
        var point = Driver.ScreenPointOf(target);
        Driver.AdvanceUntil(() => Host.Input.Raycast(point) == target, 5, $"'{tag}' to be in the clear");
        Driver.Tap(point);
        return Host.Time.frameCount;
    }
}
