using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game;

/// <summary>
/// The one object scenes ask for ads. It screens out devices with too little memory, catches and logs every
/// failure of the ad layer so that a scene always goes on, and hands an earned reward to the object that asked
/// for the video. Persistent; the first one made is the run's <see cref="instance"/>, later copies remove
/// themselves. Every call is recorded in the host's ad records.
/// </summary>
public sealed class AdsHandler : Component
{
    /// <summary>Devices below this much memory get no ads; a rewarded lock is granted without a video.</summary>
    public const int MinimumMemoryMB = 1536;

    private bool _duplicate;

    /// <summary>The object that asked for the current rewarded video.</summary>
    [OptionalReference] public GameObject? CallbackObject { get; set; }
    /// <summary>Whether the device passes the memory gate; decided when the object starts.</summary>
    public bool validMobile;
    /// <summary>A reward has been earned and waits for the next frame's hand-over.</summary>
    public bool isreward;

    /// <summary>The run's facade, or null before one was made.</summary>
    public static AdsHandler? instance(EngineHost host) => host.ProcessWide.TryGet<AdsHandler>();

    public static bool isCompatibleMobile(EngineHost host) => host.Services.Device.SystemMemoryMB >= MinimumMemoryMB;

    protected override void Awake()
    {
        _duplicate = !RunSingleton.Claim(this);
    }

    protected override void Start()
    {
        if (_duplicate) return;
        validMobile = isCompatibleMobile(Host);
    }

    protected override void Update()
    {
        if (_duplicate || !isreward) return;
        isreward = false;
        var target = CallbackObject;
        // With no rewarded lock on the waiting object the reward is dropped.
        if (target != null && !target.IsDestroyed) Host.Messages.Send(target, "VideoWatches");
    }

    protected override void OnDestroy()
    {
        RunSingleton.Release(this);
    }

    public void showInterstitial_Admob() => Guarded(nameof(showInterstitial_Admob), validMobile,
        "Interstitial is not available", "There is an exception of Interstitial_AdmobZunder     ",
        m => m.isInterstitialLoaded() && Do(m.showInterstitialAd));

    public void showBigBannerAd() => Guarded(nameof(showBigBannerAd), validMobile,
        "Ad is not available", "There is an exception of Interstitial_AdmobZunder     ", m => Do(m.showBigBanner));

    public void hideBigBannerAd() => Guarded(nameof(hideBigBannerAd), validMobile,
        "Bigbanner instance is not available", "There is an exception of BigBanner Ad     ", m => Do(m.hideBigBanner));

    // The next three have no guard of their own: they count on a mediation being present, and do nothing
    // while none is.
    public void hideBannerAd()
    {
        Record(nameof(hideBannerAd));
        AdsMediation.Current(Host)?.HideBanner();
    }

    public void showBannerAfterHide()
    {
        Record(nameof(showBannerAfterHide));
        AdsMediation.Current(Host)?.ViewBanner();
    }

    public void sendInterstialRequest()
    {
        Record(nameof(sendInterstialRequest));
        AdsMediation.Current(Host)?.interstitialRequestGenerate();
    }

    public void showRewardAdmob()
    {
        // The memory is tested again at each call; a small device earns the reward without a video.
        if (!isCompatibleMobile(Host))
        {
            Record(nameof(showRewardAdmob));
            isreward = true;
            return;
        }
        Guarded(nameof(showRewardAdmob), true, "Reward Ad is not available", "There is an exception of showRewardAdmob_Zunder",
            m => m.checkIfRewardAvailable() && Do(m.showRewardVideoAd),
            notReady: m => m?.CreateAndLoadRewardedAd());
    }

    public void rewardCallBack()
    {
        Record(nameof(rewardCallBack));
        isreward = true;
    }

    /// <summary>
    /// The guard of the facade's guarded entries: records the call, applies the memory gate, passes the call to
    /// the mediation, and logs <paramref name="notAvailable"/> when there is no mediation or
    /// <paramref name="act"/> found nothing ready (then <paramref name="notReady"/> runs). Any failure of the
    /// ad layer is caught and logged after <paramref name="failure"/>, so the scene goes on.
    /// </summary>
    private void Guarded(string call, bool gate, string notAvailable, string failure, Func<IAdMediation, bool> act,
        Action<IAdMediation?>? notReady = null)
    {
        Record(call);
        if (!gate) return;
        try
        {
            var mediation = AdsMediation.Current(Host);
            if (mediation != null && act(mediation)) return;
            Say(notAvailable);
            notReady?.Invoke(mediation);
        }
        catch (Exception e)
        {
            Say(failure + e.Message);
        }
    }

    private static bool Do(Action action)
    {
        action();
        return true;
    }

    private void Record(string call) => Host.Records.AdCalls.Add(call);

    private void Say(string text) => Host.Log.Debug(text);
}
