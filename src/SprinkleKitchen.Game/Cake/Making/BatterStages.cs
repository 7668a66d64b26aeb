using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game;

/// <summary>
/// Lets the growing heap in the bowl change its look as it grows: the flour, the baking powder and the milk
/// all scale one batter picture (to 0.5, 0.65 and 0.81), and the baking-powder and milk pictures laid over it
/// fade in across their own stage of that growth.
/// </summary>
public sealed class BatterStages : Component
{
    public const float FlourScale = 0.5f;
    public const float PowderScale = 0.65f;
    public const float MilkScale = 0.81f;

    /// <summary>The batter object the tools scale.</summary>
    public Transform Content { get; set; } = null!;
    /// <summary>The heap with its baking-powder dusting, over the flour.</summary>
    public Image PowderStage { get; set; } = null!;
    /// <summary>The heap in its pool of milk, over the dusting.</summary>
    public Image MilkStage { get; set; } = null!;

    protected override void LateUpdate()
    {
        var s = Content.localScale.X;
        PowderStage.alpha = Across(s, FlourScale, PowderScale);
        MilkStage.alpha = Across(s, PowderScale, MilkScale);
    }

    private static float Across(float value, float from, float to) => Math.Clamp((value - from) / (to - from), 0f, 1f);
}
