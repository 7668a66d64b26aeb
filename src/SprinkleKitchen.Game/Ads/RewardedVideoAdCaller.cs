using System.Numerics;
using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game;

/// <summary>
/// A rewarded lock: an overlay with a button over a choice. Its key in the settings store is its object's
/// name. While the key is 0 the lock shows, and a tap offers a rewarded video; the reward (or finishing the
/// line before, which writes the same key) opens it for good.
/// </summary>
public sealed class RewardedVideoAdCaller : Component
{
    private string Key => gameObject.name;

    protected override void Start()
    {
        if (Host.Services.Settings.GetInt(Key) == 1)
        {
            gameObject.SetActive(false);
            return;
        }
        GetComponent<Button>()!.onClick.AddListener(WatchRewardedVideo);
    }

    /// <summary>Asks the ad facade for a rewarded video on behalf of this lock.</summary>
    public void WatchRewardedVideo()
    {
        // The tap always answers: the lock bounces, whether or not a video is ready.
        Host.Tweens.Kill(transform);
        transform.localScale = Vector3.One;
        transform.ScaleTo(1.08f, 0.12f).Ease(Ease.OutQuad).Loops(2, LoopType.Yoyo);
        var ads = AdsHandler.instance(Host);
        var noVideo = ads == null;
        if (ads != null)
        {
            ads.CallbackObject = gameObject;
            var logged = Host.Log.Lines.Count;
            ads.showRewardAdmob();
            for (var i = logged; i < Host.Log.Lines.Count; i++)
                noVideo |= Host.Log.Lines[i].Text == NoVideoLine;
        }
        // No video came up (none ready yet): the padlock shakes its head, so the child sees "not yet".
        if (noVideo) GetComponent<TapAnswer>()?.Refuse(whileScaled: true);
    }

    /// <summary>What the ad facade logs when no rewarded video is ready.</summary>
    public const string NoVideoLine = "Reward Ad is not available";

    /// <summary>The reward arrived (from the ad facade's per-frame check): open the lock for good.</summary>
    public void VideoWatches()
    {
        var store = Host.Services.Settings;
        if (store.GetInt(Key) != 0) return;
        store.SetInt(Key, 1);
        gameObject.SetActive(false);
    }
}
