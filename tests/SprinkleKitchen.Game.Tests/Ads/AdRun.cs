using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game.Tests;

/// <summary>A headless run of the game with the simulated ad network behind the mediation.</summary>
internal static class AdRun
{
    public const double Latency = 0.5;

    public static GameRun Start(double fill = 1, int memoryMB = 4096, bool testAds = false, Action<SimulatedAdNetwork>? prepare = null,
        string? scene = null)
    {
        var run = GameRun.StartWithoutSplash(GameSetup.FirstScene, memoryMB, ads: new AdNetworkSettings { Fill = fill, LatencySeconds = Latency },
            testAds: testAds);
        prepare?.Invoke(run.Ads!);
        if (scene != null) run.Driver.Load(scene);
        return run;
    }

    public static AdmobMediation Mediation(this GameRun run) => AdmobMediation.instance(run.Host)!;

    public static AdsHandler Facade(this GameRun run) => AdsHandler.instance(run.Host)!;

    /// <summary>Plays past the start sequence: every placement has loaded (and the first app-open ad was closed).</summary>
    public static void PastStart(this GameRun run) =>
        run.Driver.AdvanceUntil(() => run.Mediation().HP_rewardedAd?.IsLoaded == true && run.Host.Time.time > 9.2, 30, "the rewarded ads to load");

    public static int LoadsOf(this GameRun run, string adUnitId) => run.Ads!.Loads.Count(id => id == adUnitId);

    public static string[] ShownKinds(this GameRun run) => run.Host.Records.AdsShown.Select(s => s.Split(' ')[0]).ToArray();
}
