using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game;

/// <summary>Opens a rewarded lock as a child would: taps it, watches the video to its end and closes it (the
/// driver does that part), and taps again after a moment while no video is ready yet.</summary>
public static class RewardedLockPlayer
{
    /// <summary>Game seconds between taps while no video is ready.</summary>
    public const double RetrySeconds = 1;

    /// <summary>Opens the lock over <paramref name="choiceName"/>, if one shows; returns whether the choice is free.</summary>
    public static bool OpenOver(HeadlessDriver driver, string choiceName, double timeoutSeconds = 30)
    {
        var choice = driver.Find(choiceName);
        var rewardLock = choice.GetComponentInChildren<RewardedVideoAdCaller>();
        if (rewardLock == null || !rewardLock.gameObject.activeInHierarchy) return true;
        var lockObject = rewardLock.gameObject;
        var deadline = driver.Host.Time.time + timeoutSeconds;
        while (lockObject.activeInHierarchy && driver.Host.Time.time < deadline)
        {
            driver.Tap(driver.ScreenPointOf(lockObject));
            // The video (if one was ready) goes up next frame; the lock opens the frame after it closes.
            driver.Advance(RetrySeconds);
        }
        if (lockObject.activeInHierarchy) driver.Host.Log.Info($"autoplay: the lock '{lockObject.name}' did not open");
        return !lockObject.activeInHierarchy;
    }
}
