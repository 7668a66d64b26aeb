using System.Globalization;
using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game;

/// <summary>
/// The one object that talks to the ads SDK. It starts the SDK, creates and loads every ad object, and shows
/// them when asked. Each of the four placements (ordinary banner, large banner, interstitial, rewarded video)
/// has three tiers, HP, MP and LP, loaded side by side with one request and shown in that order; the fifth,
/// the app-open ad, shows at start and whenever the app comes back to the foreground. Persistent; the first
/// one made is the run's <see cref="instance"/>, later copies remove themselves.
/// <para>The SDK raises its events on worker threads: everything they do is queued onto the frame loop.</para>
/// </summary>
public sealed class AdmobMediation : Component, IAdMediation
{
    public const string TestInterstitialId = "ca-app-pub-3940256099942544/1033173712";
    public const string TestRewardedId = "ca-app-pub-3940256099942544/5224354917";
    public const string TestBannerId = "ca-app-pub-3940256099942544/6300978111";
    public const string TestAppOpenId = "ca-app-pub-3940256099942544/3419835294";

    /// <summary>Seconds after the SDK is ready: interstitials, the first app-open showing, rewarded ads.</summary>
    public const double InterstitialsAfter = 3, FirstAppOpenAfter = 8.5, RewardedAfter = 6;
    /// <summary>A shown interstitial is followed by a new request this much later.</summary>
    public const double ReloadAfterInterstitial = 2;
    /// <summary>An app-open ad older than this is never shown.</summary>
    public const double AppOpenFreshHours = 4;

    private const string House = "sprinkle-kitchen-house/";

    private readonly AdTiers<IInterstitialAd> _interstitials = new();
    private readonly AdTiers<IBannerView> _banners = new();
    private readonly AdTiers<IRewardedAd> _rewarded = new();
    private readonly AdTiers<IBannerView> _bigBanners = new();
    private Action<bool>? _onPause;
    private bool _duplicate;

    public string Admob_App_Open = TestAppOpenId;
    public string HP_Admob_Interstitial_Android = House + "interstitial-hp";
    public string MP_Admob_Interstitial_Android = House + "interstitial-mp";
    public string LP_Admob_Interstitial_Android = House + "interstitial-lp";
    public string HP_Admob_Banner_Android1 = House + "banner-hp";
    public string MP_Admob_Banner_Android1 = House + "banner-mp";
    public string LP_Admob_Banner_Android1 = House + "banner-lp";
    public string HP_Admob_Rewarded_Android = House + "rewarded-hp";
    public string MP_Admob_Rewarded_Android = House + "rewarded-mp";
    public string LP_Admob_Rewarded_Android = House + "rewarded-lp";
    public string HP_Admob_BigBanner_Android = House + "bigbanner-hp";
    public string MP_Admob_BigBanner_Android = House + "bigbanner-mp";
    public string LP_Admob_BigBanner_Android = House + "bigbanner-lp";

    /// <summary>Replace every identifier by the vendor's test identifier of its kind at start.</summary>
    public bool TestAds;
    public AdSizes normalBannerType = AdSizes.normalBanner;
    /// <summary>The ordinary banner sits in the top-right corner: every scene keeps its back button top left,
    /// its title top centre and its tools and choices lower down (the bottom centre holds the last row of cakes).</summary>
    public AdPosition banner1_Position = AdPosition.TopRight;
    /// <summary>The large banner shows while loading panels fill, at the top centre above their bar.</summary>
    public AdPosition BigBannerPosition = AdPosition.Top;
    public ScreenOrientation _screenOrientation = ScreenOrientation.LandscapeLeft;

    public string HP_BigBanner_adUnitId = "", MP_BigBanner_adUnitId = "", LP_BigBanner_adUnitId = "";

    public IAppOpenAd? appOpenPlacement;
    public DateTime loadTime;
    public bool isShowingAd;
    public bool isPausedDuetoAd;

    public IInterstitialAd? HP_interstitial => _interstitials.HP;
    public IInterstitialAd? MP_interstitial => _interstitials.MP;
    public IInterstitialAd? LP_interstitial => _interstitials.LP;
    public IBannerView? HP_bannerView1 => _banners.HP;
    public IBannerView? MP_bannerView1 => _banners.MP;
    public IBannerView? LP_bannerView1 => _banners.LP;
    public IRewardedAd? HP_rewardedAd => _rewarded.HP;
    public IRewardedAd? MP_rewardedAd => _rewarded.MP;
    public IRewardedAd? LP_rewardedAd => _rewarded.LP;
    public IBannerView? HP_BigbannerView => _bigBanners.HP;
    public IBannerView? MP_BigbannerView => _bigBanners.MP;
    public IBannerView? LP_BigbannerView => _bigBanners.LP;

    /// <summary>The run's mediation, or null before one was made.</summary>
    public static AdmobMediation? instance(EngineHost host) => host.ProcessWide.TryGet<AdmobMediation>();

    public static bool isCompatibleMobile(EngineHost host) => AdsHandler.isCompatibleMobile(host);

    private IAdsSdk Sdk => Host.Services.Ads ?? throw new InvalidOperationException("No ads SDK is present.");
    private bool Gate => isCompatibleMobile(Host);

    protected override void Awake()
    {
        _duplicate = !RunSingleton.Claim(this);
        if (!_duplicate) AdsMediation.Install(Host, this);
    }

    protected override void Start()
    {
        if (_duplicate) return;
        if (TestAds) UseTestIdentifiers();
        _onPause = paused =>
        {
            // Going to the background does nothing; every return shows the app-open ad if the rules allow. The
            // call waits for the next frame, after the steps the SDK queued while the app was away (a shown
            // app-open ad's presented and dismissed events).
            if (!paused) Host.MainThread.Enqueue(showAppOpenAD);
        };
        Host.Services.Device.ApplicationPause += _onPause;
        if (Gate && Host.Services.Ads is { } sdk) sdk.Initialize(() => sdk.RunOnMainThread(OnSdkReady));
    }

    protected override void OnDestroy()
    {
        if (_onPause != null) Host.Services.Device.ApplicationPause -= _onPause;
        if (instance(Host) != this) return;
        Host.ProcessWide.Set<AdmobMediation>(null);
        if (AdsMediation.Current(Host) == this) AdsMediation.Install(Host, null);
    }

    private void UseTestIdentifiers()
    {
        HP_Admob_Interstitial_Android = MP_Admob_Interstitial_Android = LP_Admob_Interstitial_Android = TestInterstitialId;
        HP_Admob_Rewarded_Android = MP_Admob_Rewarded_Android = LP_Admob_Rewarded_Android = TestRewardedId;
        HP_Admob_Banner_Android1 = MP_Admob_Banner_Android1 = LP_Admob_Banner_Android1 = TestBannerId;
        HP_Admob_BigBanner_Android = MP_Admob_BigBanner_Android = LP_Admob_BigBanner_Android = TestBannerId;
        Admob_App_Open = TestAppOpenId;
    }

    /// <summary>The SDK is ready (on the frame loop): banners now, the rest on a timeline.</summary>
    private void OnSdkReady()
    {
        Host.Log.Debug("ads: the SDK is ready");
        bannerRequest1();
        requestBigBanner();
        Invoke(interstitialAutoRequest_FT, InterstitialsAfter);
        StartSequence(FirstAppOpen());
        Invoke(rewardAdAutoCreatLoad_FT, RewardedAfter);
    }

    private IEnumerable<object?> FirstAppOpen()
    {
        requestAppOpenAD();
        yield return Wait.Seconds(FirstAppOpenAfter);
        showAppOpenAD();
    }

    // ---- ordinary banner ----

    public void ViewBanner()
    {
        var shown = _banners.First(_ => true);
        if (shown != null) shown.Show();
        else bannerRequest1();
    }

    public void HideBanner() => _banners.Each(b => b.Hide());

    public void bannerRequest1()
    {
        if (!Gate) return;
        Host.Log.Debug("Banner Ad 1 Req");
        var size = normalBannerType == AdSizes.normalBanner ? AdSize.Banner : AdSize.SmartBanner;
        // A second request (a scene asked for the banner before the SDK was ready) replaces the views, so no
        // earlier one is left on the screen.
        _banners.Each(b => b.Destroy());
        var sdk = Sdk;
        _banners.Set(sdk.CreateBanner(HP_Admob_Banner_Android1, size, banner1_Position),
            sdk.CreateBanner(MP_Admob_Banner_Android1, size, banner1_Position),
            sdk.CreateBanner(LP_Admob_Banner_Android1, size, banner1_Position));
        var request = sdk.BuildRequest();
        _banners.Each(b => b.Load(request));
    }

    // ---- large banner ----

    public void requestBigBanner()
    {
        if (!Gate) return;
        HP_BigBanner_adUnitId = HP_Admob_BigBanner_Android;
        MP_BigBanner_adUnitId = MP_Admob_BigBanner_Android;
        LP_BigBanner_adUnitId = LP_Admob_BigBanner_Android;
        var sdk = Sdk;
        _bigBanners.Set(sdk.CreateBanner(HP_BigBanner_adUnitId, AdSize.MediumRectangle, BigBannerPosition),
            sdk.CreateBanner(MP_BigBanner_adUnitId, AdSize.MediumRectangle, BigBannerPosition),
            sdk.CreateBanner(LP_BigBanner_adUnitId, AdSize.MediumRectangle, BigBannerPosition));
        var request = sdk.BuildRequest();
        _bigBanners.Each(b => b.Load(request));
        // Out of sight until a loading panel asks for it.
        _bigBanners.Each(b => b.Hide());
    }

    public void showBigBanner() => _bigBanners.First(_ => true)?.Show();

    public void hideBigBanner() => _bigBanners.Each(b => b.Hide());

    public void destroyBigBanner() => _bigBanners.Each(b => b.Destroy());

    // ---- interstitial ----

    public void interstitialAutoRequest_FT()
    {
        if (!Gate) return;
        var sdk = Sdk;
        _interstitials.Set(sdk.CreateInterstitial(HP_Admob_Interstitial_Android),
            sdk.CreateInterstitial(MP_Admob_Interstitial_Android),
            sdk.CreateInterstitial(LP_Admob_Interstitial_Android));
        var request = sdk.BuildRequest();
        _interstitials.Each(ad => ad.Load(request));
        // A closed tier is destroyed on the frame loop; the object stays in its field and later loads reuse it.
        _interstitials.Each(ad => ad.Closed += () => sdk.RunOnMainThread(ad.Destroy));
    }

    public bool isInterstitialLoaded()
    {
        var (hp, mp, lp) = _interstitials.Created("interstitials");
        if (hp.IsLoaded || mp.IsLoaded || lp.IsLoaded) return true;
        interstitialRequestGenerate();
        return false;
    }

    public void showInterstitialAd()
    {
        var ad = _interstitials.First(a => a.IsLoaded);
        if (ad == null) return;
        ad.Show();
        Invoke(interstitialRequestGenerate, ReloadAfterInterstitial);
        isPausedDuetoAd = true;
    }

    /// <summary>Before the interstitials exist there is nothing to reload (a panel's request then does nothing;
    /// the facade's guarded call has already failed on <see cref="isInterstitialLoaded"/>).</summary>
    public void interstitialRequestGenerate()
    {
        if (!Gate || !_interstitials.Exist) return;
        var request = Sdk.BuildRequest();
        _interstitials.Each(ad => ad.Load(request));
    }

    // ---- rewarded video ----

    public void rewardAdAutoCreatLoad_FT()
    {
        Host.Log.Debug("At FT_CreateAndLoadRewardedAd");
        if (!Gate) return;
        var sdk = Sdk;
        _rewarded.Set(sdk.CreateRewarded(HP_Admob_Rewarded_Android),
            sdk.CreateRewarded(MP_Admob_Rewarded_Android),
            sdk.CreateRewarded(LP_Admob_Rewarded_Android));
        _rewarded.Each(ad =>
        {
            ad.UserEarnedReward += _ => sdk.RunOnMainThread(GiveReward);
            ad.Closed += () => sdk.RunOnMainThread(CreateAndLoadRewardedAd);
        });
        var request = sdk.BuildRequest();
        _rewarded.Each(ad => ad.Load(request));
    }

    private void GiveReward()
    {
        Host.Log.Debug("givereward");
        if (AdsHandler.instance(Host) is { } ads) ads.isreward = true;
    }

    public bool checkIfRewardAvailable()
    {
        var (hp, mp, lp) = _rewarded.Created("rewarded ads");
        return hp.IsLoaded || mp.IsLoaded || lp.IsLoaded;
    }

    public void showRewardVideoAd()
    {
        var ad = _rewarded.First(a => a.IsLoaded);
        if (ad == null) return;
        ad.Show();
        isPausedDuetoAd = true;
    }

    public void CreateAndLoadRewardedAd()
    {
        Host.Log.Debug("At CreateAndLoadRewardedAd");
        if (!Gate || !_rewarded.Exist) return;
        var request = Sdk.BuildRequest();
        _rewarded.Each(ad => ad.Load(request));
    }

    // ---- app-open ad ----

    public void requestAppOpenAD()
    {
        if (!Gate) return;
        var sdk = Sdk;
        // The load ends on a worker thread; the fields are set and the lines logged on the frame loop.
        sdk.LoadAppOpen(Admob_App_Open, _screenOrientation, sdk.BuildRequest(), (ad, error) => sdk.RunOnMainThread(() =>
        {
            if (ad == null)
            {
                Host.Log.Debug("Failed to load the AD.");
                return;
            }
            appOpenPlacement = ad;
            Host.Log.Debug("AppOpen AD is loaded");
            loadTime = Host.Services.Clock.UtcNow;
        }));
    }

    /// <summary>An app-open ad is held and was loaded less than four hours ago.</summary>
    public bool IsAppOpenAvailable =>
        appOpenPlacement != null && (Host.Services.Clock.UtcNow - loadTime).TotalHours < AppOpenFreshHours;

    public void showAppOpenAD()
    {
        if (isPausedDuetoAd)
        {
            // The app is coming back from an interstitial or a rewarded video.
            isPausedDuetoAd = false;
            return;
        }
        if (!IsAppOpenAvailable || isShowingAd) return;
        var ad = appOpenPlacement!;
        var sdk = Sdk;
        ad.Presented += () => sdk.RunOnMainThread(() =>
        {
            Host.Log.Debug("Displayed app open ad");
            isShowingAd = true;
        });
        ad.Dismissed += () => sdk.RunOnMainThread(() =>
        {
            Host.Log.Debug("Closed app open ad");
            appOpenPlacement = null;
            isShowingAd = false;
            requestAppOpenAD();
        });
        ad.FailedToPresent += error => sdk.RunOnMainThread(() =>
        {
            Host.Log.Debug(string.Format(CultureInfo.InvariantCulture, "Failed to present the ad (reason: {0})", error.Message));
            appOpenPlacement = null;
            requestAppOpenAD();
        });
        ad.ImpressionRecorded += () => sdk.RunOnMainThread(() => Host.Log.Debug("Recorded ad impression"));
        ad.Paid += value => sdk.RunOnMainThread(() => Host.Log.Debug(string.Format(CultureInfo.InvariantCulture,
            "Received paid event. (currency: {0}, value: {1}", value.CurrencyCode, value.Value)));
        ad.Show();
    }
}
