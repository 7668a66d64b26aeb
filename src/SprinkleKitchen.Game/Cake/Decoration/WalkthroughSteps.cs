using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game;

/// <summary>
/// What the decoration and packing players do over and over, by pointer input and what is on screen: wait for
/// something to show or to stop moving, tap it, pick one of several buttons at random (the host's random
/// source, so a run is repeatable), and wait for the scene to ask for the next one.
/// </summary>
public static class WalkthroughSteps
{
    public const double PatienceSeconds = 15;

    /// <summary>Waits until the scene has faded in from black.</summary>
    public static void WaitForFadeIn(HeadlessDriver d) =>
        d.AdvanceUntil(() => d.Host.Find("FadeImg")?.GetComponent<Image>() is not { alpha: > 0.01f }, PatienceSeconds, "the scene to fade in");

    /// <summary>Waits until the named object is shown and has stopped moving (a panel sliding in, a button
    /// flying to its place), then taps it.</summary>
    public static void TapWhenStill(HeadlessDriver d, string objectName)
    {
        d.WaitUntilStill(objectName, PatienceSeconds);
        d.Tap(objectName);
    }

    /// <summary>Taps one of <paramref name="prefix"/>0 .. <paramref name="prefix"/>(count - 1) at random; returns its number.</summary>
    public static int TapOneOf(HeadlessDriver d, string prefix, int count)
    {
        var n = d.Host.Random.Next(count);
        TapWhenStill(d, prefix + n);
        return n;
    }

    /// <summary>Waits until the named object is shown (a hint hand).</summary>
    public static void WaitForShown(HeadlessDriver d, string objectName) =>
        d.AdvanceUntil(() => d.Host.Find(objectName) != null, PatienceSeconds, $"'{objectName}' to show");

    /// <summary>Lets the last touch settle for <paramref name="settleSeconds"/>, presses the camera at the end of a
    /// line and waits for its flash and snapshot to be over.</summary>
    public static void TakePicture(HeadlessDriver d, double settleSeconds = 2)
    {
        WaitForShown(d, CreationCamera.ButtonName);
        d.Advance(settleSeconds);
        d.Tap(CreationCamera.ButtonName);
        d.Advance(1.2);
    }

    /// <summary>Waits until the scene shows its loading panel or asks for a load.</summary>
    public static void WaitForLoading(HeadlessDriver d, string sceneName) =>
        d.AdvanceUntil(() => d.Host.Scenes.ActiveSceneName != sceneName || d.Host.Scenes.HasPendingLoad || d.Host.Find("LoadingPanel") != null,
            PatienceSeconds, $"'{sceneName}' to start loading the next scene");
}
