using System.Numerics;
using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game;

/// <summary>
/// A scripted player for "BakingScene" that finishes it by pointer input alone, as a child would: it waits for
/// the hand over the bowl and drags the bowl onto the tin, waits for the hand over the tin and drags the tin
/// into the oven, then watches until the scene asks for its next load. It goes by the hints on screen, never
/// by the components' state.
/// </summary>
public sealed class BakingSceneWalkthrough(HeadlessDriver driver)
{
    private const double PatienceSeconds = 20;
    private const int DragFrames = 20;

    public HeadlessDriver Driver { get; } = driver;

    /// <summary>Drags the bowl of batter onto the tin once its hint shows.</summary>
    public void PourTheBatter() => DragWhenHinted("BowlHint", "BatterBowl", "CakeTin");

    /// <summary>Drags the tin into the oven once its hint shows.</summary>
    public void BakeTheCake() => DragWhenHinted("TinHint", "CakeTin", CakeBowl.OvenName);

    /// <summary>Pours, bakes, and returns once the scene has asked for the next scene.</summary>
    public void Play()
    {
        PourTheBatter();
        BakeTheCake();
        Driver.AdvanceUntil(AskedForNextScene, PatienceSeconds, "the baking scene to ask for the next scene");
    }

    private bool AskedForNextScene()
    {
        var host = Driver.Host;
        if (host.Scenes.ActiveSceneName != SceneCatalog.BakingScene || host.Scenes.HasPendingLoad) return true;
        return host.Find("SceneLoader")?.GetComponent<LoadingScene>()?.RequestedScene != null;
    }

    private void DragWhenHinted(string hintName, string toolName, string targetName)
    {
        Driver.AdvanceUntil(() => Driver.Host.Find(hintName)?.GetComponent<Image>() is { enabled: true },
            PatienceSeconds, $"the hint '{hintName}' to show");
        var tool = Driver.Find(toolName);
        var from = Driver.ScreenPointOf(tool);
        var to = Driver.ScreenPointOf(Driver.Find(targetName));
        Driver.Drag(from, to, DragFrames);
        // A drop that missed puts the tool straight back where the drag began.
        if (Vector2.Distance(Driver.ScreenPointOf(tool), from) < 0.5f)
            throw new InvalidOperationException($"Dropping '{toolName}' on '{targetName}' did not take: it went back.");
    }
}
