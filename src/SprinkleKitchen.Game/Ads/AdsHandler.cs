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
        var existing = instance(Host);
        if (existing != null && existing != this)
        {
            _duplicate = true;
            Destroy(gameObject);
            return;
        }
        Host.ProcessWide.Set(this);
        DontDestroyOnLoad(gameObject);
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
        if (instance(Host) == this) Host.ProcessWide.Set<AdsHandler>(null);
    }

    public void showInterstitial_Admob()
    {
        Record(nameof(showInterstitial_Admob));
        if (!validMobile) return;
        try
        {
            var mediation = AdsMediation.Current(Host);
            // A missing mediation has nothing ready.
            if (mediation != null && mediation.isInterstitialLoaded()) mediation.showInterstitialAd();
            else Say("Interstitial is not available");
        }
        catch (Exception e)
        {
            Say("There is an exception of Interstitial_AdmobZunder     " + e.Message);
        }
    }

    public void showBigBannerAd()
    {
        Record(nameof(showBigBannerAd));
        if (!validMobile) return;
        try
        {
            var mediation = AdsMediation.Current(Host);
            if (mediation != null) mediation.showBigBanner();
            else Say("Ad is not available");
        }
        catch (Exception e)
        {
            Say("There is an exception of Interstitial_AdmobZunder     " + e.Message);
        }
    }

    public void hideBigBannerAd()
    {
        Record(nameof(hideBigBannerAd));
        if (!validMobile) return;
        try
        {
            var mediation = AdsMediation.Current(Host);
            if (mediation != null) mediation.hideBigBanner();
            else Say("Bigbanner instance is not available");
        }
        catch (Exception e)
        {
            Say("There is an exception of BigBanner Ad     " + e.Message);
        }
    }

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
        Record(nameof(showRewardAdmob));
        // The memory is tested again at each call; a small device earns the reward without a video.
        if (!isCompatibleMobile(Host))
        {
            isreward = true;
            return;
        }
        try
        {
            var mediation = AdsMediation.Current(Host);
            if (mediation != null && mediation.checkIfRewardAvailable())
            {
                mediation.showRewardVideoAd();
            }
            else
            {
                Say("Reward Ad is not available");
                mediation?.CreateAndLoadRewardedAd();
            }
        }
        catch (Exception e)
        {
            Say("There is an exception of showRewardAdmob_Zunder" + e.Message);
        }
    }

    public void rewardCallBack()
    {
        Record(nameof(rewardCallBack));
        isreward = true;
    }

    private void Record(string call) => Host.Records.AdCalls.Add(call);

    private void Say(string text) => Host.Log.Info(text);
}
