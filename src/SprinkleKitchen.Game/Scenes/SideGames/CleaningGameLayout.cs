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

        var c = Ui.Canvas(host).transform;
        Ui.Background(host, c, "Cleaning/cleaning_bg");
        var controller = host.CreateObject("SpaSalonController", c).AddComponent<SpaSalonController>();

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
        var bubbles = Ui.Empty(host, tip.transform, "Bubbles", Vector2.Zero).AddComponent<ParticleEffect>(p =>
        {
            p.sprite = ArtLibrary.Instance.Get("Cleaning/bubble");
            p.playOnAwake = false;
            p.looping = true;
            p.simulationSpace = ParticleSimulationSpace.World; // the bubbles stay where the sponge rubbed
            p.rate = 24;
            p.lifetime = new FloatRange(0.7f, 1.3f);
            p.startSpeed = new FloatRange(30, 110);
            p.direction = 90;
            p.spread = 160;
            p.gravity = new Vector2(0, 60);
            p.shape = ParticleShape.Box;
            p.shapeSize = new Vector2(200, 60);
            // World units: 1 is 108 canvas units.
            p.startSize = new FloatRange(0.22f, 0.5f);
            p.endSize = new FloatRange(0.3f, 0.6f);
            p.endColor = Color.white.WithAlpha(0);
        });

        var hand = KitchenWidgets.Hint(host, container.transform, "SpongeHint", SpongeHome + new Vector2(30, 220), shown: true);

        var scrub = host.CreateObject("ScrubSound", sponge.transform).AddComponent<AudioSource>(s =>
        {
            s.clip = SoundBank.Clip("scrub");
            s.loop = true;
            s.playOnAwake = false;
        });

        KitchenWidgets.PaintingTool(sponge, plate, tip.transform, hand.gameObject, bubbles, scrub, clean);

        Ui.Button(host, c, FinishCelebration.CloseButtonName, "Shell/btn_back", new Vector2(-830, 430),
            () => SceneFlow.Load(host, SceneCatalog.SelectionScene2), sound: "back");

        controller.soapTarget = plate;
        controller.dirtTexture = dirt;
        controller.toolContainers = [container];
    }
}
