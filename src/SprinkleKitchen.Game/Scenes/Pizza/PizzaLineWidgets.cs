using System.Numerics;
using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game;

/// <summary>The kitchen kit's pieces as the pizza scenes after the dough use them: the interface layer with the
/// back button, the praise, the "FadePanel", the balloons with the win ribbon and the loading panel.</summary>
public static class PizzaLineWidgets
{
    public sealed record Furniture(Transform Hud, ToolEquipment Tools, GameObject Balloons, LoadingPanel Loading);

    /// <summary>The interface layer over the scene; the back button asks for an interstitial and goes back to the
    /// category screen (its designer binding).</summary>
    public static Furniture Make(KitchenKit kit, KitchenScene controller, string winWord, bool backButton = true)
    {
        var hud = kit.Layer("Hud");
        if (backButton)
            kit.BackButton(() => GoBack(kit.Host, controller), parent: hud);
        var praise = kit.Praise(hud);
        kit.FadePanel(hud);
        var balloons = kit.Celebration(hud, "BaloonsParticle",
            CelebrationStyle.KitchenWin(new WinBanner(winWord, new Vector2(0, 390), new Vector2(700, 120), 90), starsOverBanner: true));
        var loading = kit.LoadingPanel(hud);
        controller.LoadingPanel = loading;
        return new Furniture(hud, kit.ToolEquipment(praise), balloons, loading);
    }

    /// <summary>The way out of a pizza scene: an interstitial, then the category screen.</summary>
    public static void GoBack(EngineHost host, KitchenScene controller)
    {
        controller.ShowAd();
        SceneFlow.Load(host, SceneCatalog.SelectionScene2);
    }
}
