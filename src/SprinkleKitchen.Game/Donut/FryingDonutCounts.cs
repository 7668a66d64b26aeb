using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game;

/// <summary>The two counts both frying donuts share: donuts in the oil and donuts on the serving tray. They live
/// in the run's process-wide store; each donut sets them to 0 when it is created.</summary>
public sealed class FryingDonutCounts
{
    public int InFryer { get; set; }
    public int OnServingTray { get; set; }

    public static FryingDonutCounts Of(EngineHost host) => host.ProcessWide.Get<FryingDonutCounts>();
}
