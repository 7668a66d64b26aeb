using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game;

/// <summary>An asynchronous load shown on a slider (the shopping scenes and the brick-breaker use it). The
/// slider shows progress / 0.9; the first frame it is above 0.7 one interstitial is asked for.</summary>
public sealed class ProgressSliderLoad : Component
{
    private const float AdThreshold = 0.7f;

    /// <summary>Shown when the load starts, when set.</summary>
    [OptionalReference] public GameObject? loadingScreen { get; set; }
    /// <summary>Follows the load, when set.</summary>
    [OptionalReference] public Slider? slider { get; set; }
    /// <summary>True until this load's interstitial has been asked for.</summary>
    public bool flag = true;

    public void LoadLevel(int buildIndex) => Follow(Host.Scenes.LoadSceneAsync(buildIndex));

    public void LoadLevel(string sceneName)
    {
        if (SceneFlow.LoadAsync(Host, sceneName) is { } load) Follow(load);
    }

    private void Follow(AsyncSceneLoad load)
    {
        loadingScreen?.SetActive(true);
        StartSequence(Track(load));
    }

    private IEnumerable<object?> Track(AsyncSceneLoad load)
    {
        while (!load.isDone)
        {
            var v = Math.Clamp(load.progress / 0.9f, 0f, 1f);
            if (v > AdThreshold && flag)
            {
                AdsHandler.instance(Host)?.showInterstitial_Admob();
                flag = false;
                Host.Log.Debug("ad");
            }
            if (slider != null) slider.value = v;
            yield return null;
        }
    }
}
