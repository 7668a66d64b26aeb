using System.Numerics;
using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game;

/// <summary>The kitchen kit's pieces as the donut line's shops and mixing bowl use them: the finish (fade and
/// balloons with the win ribbon) and the tool equipment every tool of a scene shares.</summary>
public static class DonutLineWidgets
{
    /// <summary>What every tool of a scene shares, and the finish pieces; made on the scene's kit.</summary>
    public sealed record Equipment(ToolEquipment Tools, GameObject Balloons, LoadingPanel Loading)
    {
        public static Equipment Make(KitchenKit kit, Transform hud)
        {
            var praise = kit.Praise(hud);
            kit.FadePanel(hud);
            var balloons = kit.Celebration(hud, "BaloonsParticle", CelebrationStyle.KitchenWin(WinBanner.WellDone(new Vector2(0, 120))));
            return new Equipment(kit.ToolEquipment(praise), balloons, kit.LoadingPanel(hud));
        }

        public void Equip(IngredientTool t) => Tools.Equip(t);
    }
}
