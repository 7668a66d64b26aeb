using System.Numerics;
using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game;

/// <summary>
/// "PizzaShopping", the first pizza shop: six groceries stand on the long shelf board, and along the bottom a
/// belt of three tiles runs to the right without end. The child drags each grocery down onto the belt, where it
/// bounces and rides away; a hand runs from the first grocery to the belt until the child has it. After the
/// sixth the shop celebrates and the loading panel opens the checkout.
/// <para>Draw layers: the shop and the belt at 0, the groceries at 5 (also while they ride the belt), the
/// interface at 10.</para>
/// </summary>
public sealed class PizzaShoppingLayout : SceneLayout
{
    /// <summary>The belt's centre line: where the groceries ride (the tiles' rubber top runs just below it).</summary>
    public const float BeltY = -320;
    public const float TileStep = 1382;
    /// <summary>A tile's trigger: the whole belt and well above it, so a drop that aims at the belt lands.</summary>
    public static readonly Vector2 TileTriggerSize = new(TileStep, 420);
    public static readonly Vector2 TileTriggerOffset = new(0, 40);
    /// <summary>The top of the shelf board the groceries stand on.</summary>
    public const float BoardTop = 40;
    public const float FirstX = -625, Spacing = 250;
    public static readonly Vector2 HintStart = new(FirstX, 330);
    public static readonly Vector2 HintEnd = new(FirstX + 120, BeltY + 170);

    public override string Name => SceneCatalog.PizzaShopping;

    public override void Build(EngineHost host)
    {
        var kit = KitchenKit.Open(host, "Pizza/shop_bg");
        var c = kit.Root;
        var controller = host.CreateObject("PizzaShoppingController", c).AddComponent<PizzaShopping>();

        var belt = Ui.Empty(host, c, "Belt", new Vector2(0, BeltY)).transform;
        for (var i = 0; i < 3; i++)
        {
            var tile = Ui.Picture(host, belt, "BeltTile" + i, "Pizza/belt_tile", new Vector2(-TileStep + TileStep * i, 0)).gameObject;
            tile.tag = PizzaShoppingDrag.BeltTag;
            tile.AddComponent<BoxCollider2D>(b =>
            {
                b.size = TileTriggerSize;
                b.offset = TileTriggerOffset;
                b.isTrigger = true;
            });
            tile.AddComponent<MoveBelt>();
        }

        var hud = kit.Layer("Hud");
        kit.BackButton(controller.BackFunc, parent: hud);
        var praise = kit.Praise(hud);
        var tools = kit.ToolEquipment(praise);
        kit.FadePanel(hud);
        var balloons = kit.Celebration(hud, "BaloonsParticle", CelebrationStyle.KitchenWin(WinBanner.WellDone(new Vector2(0, 120))));
        var loading = kit.LoadingPanel(hud);
        var complete = kit.Sound("CompleteSound", "chime");

        // The hand runs from the first grocery down to the belt; it does not bob, its run is its motion.
        var hint = Ui.Picture(host, hud, "EggIndicator", "Kitchen/hint_hand", HintStart);
        hint.gameObject.SetActive(false);
        var hintEnd = Ui.Empty(host, hud, "EggIndicatorEndPos", HintEnd);

        for (var i = 0; i < PizzaGroceries.All.Count; i++)
        {
            var (name, art, _) = PizzaGroceries.All[i];
            var size = ArtLibrary.Instance.Get(art).size;
            var at = new Vector2(FirstX + Spacing * i, BoardTop + size.Y / 2);
            var go = kit.Tool(name, at, size, size + new Vector2(30, 30));
            Ui.Picture(host, go.transform, "Picture", art, Vector2.Zero);
            var phase = i;
            go.AddComponent<DesignerTween>(t =>
            {
                t.Kind = DesignerTweenKind.Rotate;
                t.EndFloat = phase % 2 == 0 ? 4 : -4;
                t.Duration = 0.7f + 0.08f * phase;
                t.Ease = Ease.InOutSine;
                t.Loops = -1;
                t.LoopType = LoopType.Yoyo;
            });
            var dust = kit.Effect(go.transform, "HitParticle", new Vector2(0, -size.Y / 2), ParticleLooks.StarPop);
            var first = i == 0;
            tools.Equip<PizzaShoppingDrag>(go, d =>
            {
                if (first) d.EggIndicator = hint;
                d.CompleteSound = complete;
                d.HitParticle = dust;
                d.BaloonsParticle = balloons;
                d.LoadingPanel = loading;
            });
        }

        controller.EggIndicator = hint;
        controller.EggIndicatorEndPos = hintEnd;
    }
}
