using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game;

/// <summary>The donut shop's controller: the ordinary banner shows and the large one goes as the shop is made.</summary>
public sealed class DonutShoping : ProductShop
{
    protected override void Awake()
    {
        AdsMediation.ViewBanner(Host);
        AdsHandler.instance(Host)?.hideBigBannerAd();
    }
}
