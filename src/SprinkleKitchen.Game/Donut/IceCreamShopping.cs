using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game;

/// <summary>The ice-cream shop's controller: it leaves the ordinary banner as it is and hides the large one
/// as its start-up begins.</summary>
public sealed class IceCreamShopping : ProductShop
{
    protected override IEnumerable<object?> StartUp()
    {
        AdsHandler.instance(Host)?.hideBigBannerAd();
        return base.StartUp();
    }
}
