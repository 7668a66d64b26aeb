using System.Numerics;
using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game;

/// <summary>Lays a rewarded lock over a choice: a dimmed dome with a padlock and a play-video badge that
/// covers the choice's button and catches its presses, named by its key.</summary>
public static class RewardedLockLayout
{
    public const string Picture = "Ads/reward_lock";

    public static RewardedVideoAdCaller Cover(EngineHost host, Transform choice, string key)
    {
        var cover = Ui.Button(host, choice, key, Picture, Vector2.Zero, onClick: null, size: choice.sizeDelta, sound: "pop");
        return cover.gameObject.AddComponent<RewardedVideoAdCaller>();
    }
}
