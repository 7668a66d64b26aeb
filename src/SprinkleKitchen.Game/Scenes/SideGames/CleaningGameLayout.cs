using System.Numerics;
using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game;

/// <summary>
/// "CleaningGame": a muddy plate lies on the draining board of a sunny kitchen sink; a yellow sponge waits on
/// its soap dish on the right with a hand bobbing over it. Rubbing the plate with the sponge paints the
/// clean plate over the dirt wherever the sponge's tip goes, with bubbles and a scrubbing sound. No score and
/// no end: the back button goes to the category screen.
/// </summary>
public sealed class CleaningGameLayout : SceneLayout
{
    public const string DirtyPicture = "Cleaning/plate_dirty";
    public const string CleanPicture = "Cleaning/plate_clean";
    public const float PlateSize = 700;
    public static readonly Vector2 PlatePosition = new(-130, -40);
    public static readonly Vector2 SpongeHome = new(640, -250);
    /// <summary>The sponge's painting tip, from the sponge's centre: the middle of its green scrubbing side.</summary>
    public static readonly Vector2 TipOffset = new(0, -40);
    public static readonly Vector2 SpongeSize = new(260, 190);
    /// <summary>The area around the plate's middle whose first touch ends the hint.</summary>
    public static readonly Vector2 ReachAreaSize = new(520, 520);

    public override string Name => SceneCatalog.CleaningGame;

    public override void Build(EngineHost host)
    {
        // Both pictures share one frame, so a clean pixel lands exactly where its dirty one was.
        var dirt = PaintPictures.Load(host, DirtyPicture);
        var clean = PaintPictures.Load(host, CleanPicture);

        var kit = KitchenKit.Open(host, "Cleaning/cleaning_bg");
        var c = kit.Root;
        var controller = kit.Controller<SpaSalonController>("SpaSalonController");

        // The plate: a painted surface shown through its raw image once the controller starts.
        var plate = Ui.Empty(host, c, "SoapTarget", PlatePosition);
        plate.transform.sizeDelta = new Vector2(PlateSize, PlateSize);
        plate.AddComponent<RawImage>(r =>
        {
            r.raycastTarget = false;
            r.enabled = false;
        });
        plate.AddComponent<BoxCollider2D>(b =>
        {
            b.size = new Vector2(PlateSize, PlateSize);
            b.enabled = false;
        });
        var reach = Ui.Empty(host, plate.transform, SpongeController.ReachName, Vector2.Zero);
        reach.AddComponent<BoxCollider2D>(b => b.size = ReachAreaSize);

        var container = Ui.Empty(host, c, "SpongeContainer", Vector2.Zero);
        var sponge = Ui.Picture(host, container.transform, "Sponge", "Cleaning/sponge", SpongeHome, SpongeSize, catchesInput: true).gameObject;
        sponge.AddComponent<BoxCollider2D>(b =>
        {
            b.isTrigger = true;
            b.size = SpongeSize - new Vector2(40, 40);
        });
        Ui.Pulse(sponge, scale: 1.08f, seconds: 0.7f);
        var tip = Ui.Empty(host, sponge.transform, "ToolTip", TipOffset);
        var bubbles = kit.Effect(tip.transform, "Bubbles", Vector2.Zero, ParticleLooks.SoapBubbles);

        // The hand travels from the sponge to the plate, until the sponge has reached it.
        var hand = kit.GuideHint(container.transform, "SpongeHint", () => sponge.transform, plate.transform);

        var scrub = kit.Sound(sponge.transform, "ScrubSound", "scrub", loop: true);

        // A sponge leaves a ragged edge where it has cleaned, not a drawn line.
        KitchenKit.PaintingTool(sponge, plate, tip.transform, hand.gameObject, bubbles, scrub, clean, edgeSoftness: 3);

        kit.BackButton(() => SceneFlow.Load(host, SceneCatalog.SelectionScene2), sound: "back");

        var praise = kit.Praise(kit.Layer("PraiseLayer"));
        plate.AddComponent<CleanPlatePraise>(p =>
        {
            p.Plate = dirt;
            p.Clean = clean;
            p.AppreciationSound = praise.Voices;
            p.ConfettiParticle = praise.Confetti;
            p.PraiseWord = praise.Word;
        });

        controller.soapTarget = plate;
        controller.dirtTexture = dirt;
        controller.toolContainers = [container];
    }
}
