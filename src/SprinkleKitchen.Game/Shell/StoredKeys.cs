namespace SprinkleKitchen.Game;

/// <summary>Keys of the settings store. Every value is 0 (never written) or 1. Rewarded locks use their
/// object's name as their key; the three below also mark a finished line.</summary>
public static class StoredKeys
{
    public const string LevelSelectionOneTime = "LevelSelectionOneTime";
    public const string CakeSelectionRepeaters = "CakeSelectionRepeaters";
    public const string DonutSelectionRepeaters = "DonutSelectionRepeaters";
    public const string CakeToDonutSelection = "CakeToDonutSelection";
    public const string DonutToCakeSelection = "DonutToCakeSelection";
    public const string SelRewDonut = "SelRewDonut";
    public const string SelRewPizza = "SelRewPizza";
    public const string SelRewCone = "SelRewCone";
}
