namespace SprinkleKitchen.Game;

/// <summary>Keys of the settings store. Every value is 0 (never written) or 1 (0 again after a grown-up's "start
/// over"). Rewarded locks use their object's name as their key; the three "SelRew" keys also mark a finished line.</summary>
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

    // The parents' corner: 1 = switched off by a grown-up, so a fresh install has every sound on.
    public const string SoundEffectsOff = "ParentsSoundEffectsOff";
    public const string VoiceOff = "ParentsVoiceOff";
    public const string MusicOff = "ParentsMusicOff";

    /// <summary>What "start over" clears: the unlocked categories (their rewarded locks show again). The one-time
    /// analytics markers and the parents' switches stay.</summary>
    public static IReadOnlyList<string> Progress { get; } = [SelRewDonut, SelRewPizza, SelRewCone];
}
