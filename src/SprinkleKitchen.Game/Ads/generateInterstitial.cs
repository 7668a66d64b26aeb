using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game;

/// <summary>Ties an interstitial to a panel: showing the panel asks for fresh interstitials, hiding it
/// shows one. Both only while the ad facade exists.</summary>
public sealed class generateInterstitial : Component
{
    protected override void OnEnable() => AdsHandler.instance(Host)?.sendInterstialRequest();

    protected override void OnDisable() => AdsHandler.instance(Host)?.showInterstitial_Admob();
}
