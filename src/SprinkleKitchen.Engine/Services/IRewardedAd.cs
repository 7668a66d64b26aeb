namespace SprinkleKitchen.Engine;

public interface IRewardedAd : ILoadableAd
{
    /// <summary>Shows the loaded ad full screen; does nothing when none is loaded.</summary>
    void Show();

    /// <summary>The player watched enough to earn the reward; raised before <see cref="Closed"/>
    /// (may be raised on a worker thread).</summary>
    event Action<Reward>? UserEarnedReward;

    /// <summary>The player closed the shown ad (may be raised on a worker thread).</summary>
    event Action? Closed;
}
