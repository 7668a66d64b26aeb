using System.Numerics;
using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game;

/// <summary>What both eating scenes ("PizzaTapToEat", "IceCreamTapToEat") lay out round their food: the
/// interface with the win ribbon, the home button "HomeBtn" top left (a way out to the category screen; its
/// press is a bite too, as every press is), the tap hint, the eating and complete sounds, and the balloons.</summary>
public static class TapToEatTable
{
    public static void Furnish(KitchenKit kit, PizzaTapToEat controller, Vector2 tapHintAt)
    {
        var furniture = PizzaLineWidgets.Make(kit, controller, "All gone!", backButton: false);
        var home = Ui.Button(kit.Host, furniture.Hud, PizzaTapToEat.HomeButtonName, "Packing/btn_home", KitchenKit.BackButtonSpot,
            () => PizzaLineWidgets.GoBack(kit.Host, controller), new Vector2(190, 190));
        controller.ObjToDisable = home.gameObject;
        controller.TapHint = kit.Hint(furniture.Hud, "TapHint", tapHintAt, shown: true).gameObject;
        controller.EatSound = kit.Sound("EatSound", "crunch");
        controller.CompleteSound = kit.Sound("CompleteSound", "fanfare");
        controller.BaloonsParticle = furniture.Balloons;
    }
}
