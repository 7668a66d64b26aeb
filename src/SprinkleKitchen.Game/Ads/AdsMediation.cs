using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game;

/// <summary>The run's ad mediation, when one is present (it lives in <see cref="EngineHost.ProcessWide"/>),
/// and the one call scenes make on it directly.</summary>
public static class AdsMediation
{
    public static IAdMediation? Current(EngineHost host) => host.ProcessWide.TryGet<IAdMediation>();

    /// <summary>Makes <paramref name="mediation"/> the run's mediation (null removes it).</summary>
    public static void Install(EngineHost host, IAdMediation? mediation) => host.ProcessWide.Set(mediation);

    /// <summary>Shows the ordinary banner. Scenes call it as they start; without a mediation nothing shows.</summary>
    public static void ViewBanner(EngineHost host)
    {
        host.Records.AdCalls.Add(nameof(ViewBanner));
        Current(host)?.ViewBanner();
    }
}
