using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game;

/// <summary>A timed loading panel started by a button: the bar fills in 3 s, an interstitial may be asked
/// for after 1 s, and the named scene loads as the bar reaches full.</summary>
public sealed class LoadingScene2 : Component
{
    public GameObject LoadingPanel { get; set; } = null!;
    public Image FillImg { get; set; } = null!;
    /// <summary>Ask for an interstitial during the wait.</summary>
    public bool IsAdShow { get; set; }
    /// <summary>The scene to load, set by <see cref="LoadButton"/>.</summary>
    public string SceneName { get; set; } = "";

    public void LoadButton(string Scenename)
    {
        SceneName = Scenename;
        StartSequence(Run());
    }

    private IEnumerable<object?> Run()
    {
        LoadingPanel.SetActive(true);
        FillImg.FillTo(1f, 3f);
        yield return Wait.Seconds(1);
        if (IsAdShow) AdsHandler.instance(Host)?.showInterstitial_Admob();
        yield return Wait.Seconds(2);
        AdsHandler.instance(Host)?.hideBigBannerAd();
        SceneFlow.Load(Host, SceneName);
    }
}
