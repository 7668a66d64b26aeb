/*
 * Builds a one-scene engine host in code and gives tests pointer-driven helpers to play it. The
 * constructor registers Build as the layout of MakingScene, loads the scene and only then creates
 * the driver; Build fills the scene properties, so they mean nothing before that load. The tools
 * form a chain, Flour to Egg, in which each tool but the last holds its successor's component and
 * hint and hands over to it. PlayUntil walks that chain, DragTo returns the contact time, and
 * AdvanceTo steps the clock to a moment counted from it.
 */
using System.Numerics;
using SprinkleKitchen.Engine;
using static SprinkleKitchen.Game.Tests.FixtureParts;

namespace SprinkleKitchen.Game.Tests.Kitchen;

/// <summary>A small batter kitchen built in code: a canvas with a bowl, the five batter tools with their
/// hints, sounds and effects, the whisk and its progress bar, a back button and the fade panel. Driven by
/// pointer input only.</summary>
internal sealed class BatterKitchen
{
    /// <summary>
    /// Positions here are canvas units from the centre, as anchoredPosition uses them; pass them
    /// through Screen before giving them to the driver.
    /// </summary>
    public static readonly Vector2 BowlCentre = new(-39, -50);
    public static readonly Vector2 FlourStart = new(-700, -250);
    public static readonly Vector2 BakingPowderStart = new(-700, 150);
    public static readonly Vector2 MilkStart = new(-450, 350);
    /// <summary>
    /// Tools are 160 wide, so one centred at x 1150 begins at 1070, past the 960 at which the
    /// 1920-wide fade panel ends.
    /// </summary>
    public static readonly Vector2 OffCanvas = new(1150, 81);

    public EngineHost Host { get; }
    public HeadlessDriver Driver { get; }
    public GameObject Bowl { get; private set; } = null!;
    public GameObject FlourInBowl { get; private set; } = null!;
    public DragDropFlour Flour { get; private set; } = null!;
    public DragDropBakingPowder BakingPowder { get; private set; } = null!;
    public DragDropMilk Milk { get; private set; } = null!;
    public DragDropButter Butter { get; private set; } = null!;
    public DragDropEgg Egg { get; private set; } = null!;
    public PraiseWord Word { get; private set; } = null!;
    /// <summary>What every tool of the kitchen carries: the canvas, the tool sounds and the praise.</summary>
    public ToolEquipment Equipment { get; private set; } = null!;
    public GameObject[] Pieces { get; private set; } = [];
    public GameObject Whisk { get; private set; } = null!;
    public GameObject FillBar { get; private set; } = null!;
    public GameObject FillBarMarker { get; private set; } = null!;
    public ParticleEffect Confetti { get; private set; } = null!;
    public Button NextButton { get; private set; } = null!;
    public int NextButtonClicks { get; private set; }

    /// <summary>
    /// The extra callback runs at the end of Build, during the load, so it can use the tools and
    /// Equipment but not Driver, which is still unset then.
    /// </summary>
    public BatterKitchen(HostOptions? options = null, Action<EngineHost, Transform, BatterKitchen>? extra = null)
    {
        var layout = new DelegateSceneLayout("MakingScene", h => Build(h, extra));
        Host = new EngineHost([layout], new EngineServices(), options ?? new HostOptions());
        Host.LoadNow("MakingScene");
        Driver = new HeadlessDriver(Host);
    }

    /// <summary>
    /// The order is the order of play: PlayUntil relies on it to use each tool before its
    /// successor.
    /// </summary>
    public IEnumerable<IngredientTool> Tools => [Flour, BakingPowder, Milk, Butter, Egg];
    /// <summary>
    /// Single throws on an unknown name, so a mistyped tool fails at once.
    /// </summary>
    public IngredientTool Tool(string name) => Tools.Single(t => t.name == name);
    public Image Hint(string toolName) => Host.AllObjects().Single(o => o.name == toolName + "Hint").GetComponent<Image>()!;
    /// <summary>
    /// Filters the log to Play entries of one source and keeps their order, so a test can compare
    /// clip sequences as well as counts.
    /// </summary>
    public List<string> Played(string sourceName) =>
        Host.Audio.PlayLog.Where(r => r.SourceName == sourceName && r.Kind == SoundKind.Play).Select(r => r.ClipName).ToList();
    public int Plays(string sourceName) => Played(sourceName).Count;
    public Vector2 Screen(Vector2 canvas) => Driver.CanvasToScreen(canvas);
    public double Now => Host.Time.time;

    /// <summary>
    /// Stops on the first frame at or after the time, so it can run over by part of a frame. The
    /// 1e-9 keeps a rounding error in the summed frame times from costing one more step. A time
    /// already past does nothing.
    /// </summary>
    public void AdvanceTo(double time)
    {
        while (Host.Time.time < time - 1e-9) Driver.Step();
    }

    /// <summary>Drags the tool from where it stands to <paramref name="canvasTo"/>, one pointer move a frame.
    /// Returns the game time at which the tool first counted a use (NaN if it never did).</summary>
    public double DragTo(IngredientTool tool, Vector2 canvasTo, int frames = 20)
    {
        // Tools are direct children of the canvas, so their anchored position can be converted as
        // a canvas point.
        var from = Screen(tool.transform.anchoredPosition);
        var to = Screen(canvasTo);
        // Contact is judged by the rise of this count, so uses from an earlier drag are not
        // mistaken for a new one.
        var usesBefore = tool.UseCount;
        var contact = double.NaN;
        Driver.Drag(from, to, frames, () =>
        {
            // Only the first rise is kept; later frames of the same drag leave the contact time
            // alone.
            if (double.IsNaN(contact) && tool.UseCount > usesBefore) contact = Now;
        });
        // Callers that add to this time need a real contact: with NaN the comparison in AdvanceTo
        // is false at once, and no frame is stepped.
        return contact;
    }

    public double DropInBowl(IngredientTool tool) => DragTo(tool, BowlCentre);

    /// <summary>Plays the chain up to (not including) the named tool and waits until it is usable.</summary>
    public void PlayUntil(string toolName)
    {
        foreach (var tool in Tools)
        {
            // For "Flour" the loop ends before any drag. A name outside the chain never breaks it,
            // so the egg would be played too.
            if (tool.name == toolName) break;
            DropInBowl(tool);
            // A tool disabling itself is the sign of hand-over. The slowest of the pours, the
            // milk, takes 8.2 seconds from contact, well inside the limit of 15. The egg stays
            // enabled after use, so this wait does not suit it.
            Driver.AdvanceUntil(() => !tool.enabled, 15, tool.name + " to hand over");
        }
        Driver.Advance(1.1); // the slide-in and the start-up hint of the next tool
    }

    /// <summary>
    /// Objects come first and tools last, since the tools are wired to pictures, sounds and
    /// particles that must already exist.
    /// </summary>
    private void Build(EngineHost h, Action<EngineHost, Transform, BatterKitchen>? extra)
    {
        var root = h.CreateObject("Canvas");
        var canvas = root.AddComponent<Canvas>();
        var c = root.transform;

        var closeBtn = Picture(h, c, "CloseBtn", new Vector2(-860, 440), new Vector2(120, 120));
        closeBtn.AddComponent<Button>();

        Bowl = Picture(h, c, "bowl", BowlCentre, new Vector2(500, 360));
        Bowl.AddComponent<BoxCollider2D>(b => b.size = new Vector2(500, 360));
        FlourInBowl = Picture(h, c, "FlourInBowl", BowlCentre, new Vector2(400, 200));
        // Zero in x and y hides the contents without disabling them; the three pours then grow
        // this one object to 0.5, 0.65 and 0.81.
        FlourInBowl.transform.localScale = new Vector3(0, 0, 1);
        var yolk = Picture(h, c, "EggInBowl", new Vector2(6, 60), new Vector2(80, 80));
        yolk.transform.localScale = new Vector3(0, 0, 1);

        Pieces = new GameObject[5];
        var markers = new GameObject[5];
        for (var i = 0; i < 5; i++)
        {
            Pieces[i] = Picture(h, c, $"Butter{i}", new Vector2(1150, 200), new Vector2(60, 40));
            // Only the image is off, the object stays active, so a piece shows as soon as its
            // image is enabled.
            Pieces[i].GetComponent<Image>()!.enabled = false;
            markers[i] = h.CreateObject($"ButterPlace{i}", c);
            // Bare markers, evenly spaced at x -150, -90, -30, 30 and 90, that give the butter
            // pieces their resting places.
            markers[i].transform.anchoredPosition = new Vector2(-150 + 60 * i, -40);
        }

        var next = Picture(h, c, "NextBtn", new Vector2(700, -400), new Vector2(200, 120));
        NextButton = next.AddComponent<Button>();
        NextButton.onClick.AddListener(() => NextButtonClicks++);

        var flourGo = ToolObject(h, c, "Flour", FlourStart);
        var powderGo = ToolObject(h, c, "BakingPowder", BakingPowderStart);
        var milkGo = ToolObject(h, c, "Milk", MilkStart);
        // Butter and egg wait beyond the right edge until the tool before them slides them in to x
        // 314.
        var butterGo = ToolObject(h, c, "Butter", OffCanvas);
        var eggGo = ToolObject(h, c, "Egg", OffCanvas with { Y = 119 });
        var eggImgs = new Image[3];
        for (var i = 0; i < 3; i++)
        {
            var part = Picture(h, eggGo.transform, $"EggImg{i}", Vector2.Zero, new Vector2(100, 120));
            // The parts are children of the egg and move with it; without raycasts they leave the
            // press to the egg's own picture.
            part.GetComponent<Image>()!.raycastTarget = false;
            eggImgs[i] = part.GetComponent<Image>()!;
            // Only part 0, the whole egg, shows at first; cracking swaps it for parts 1 and 2.
            eggImgs[i].enabled = i == 0;
        }
        var milkPour = h.CreateObject("MilkStream", milkGo.transform);
        var milkAnimation = milkPour.AddComponent<Animation>(a => a.enabled = false);

        Whisk = Picture(h, c, "Beater", new Vector2(-150, 600), new Vector2(120, 300));
        Whisk.SetActive(false);
        var whiskHint = Picture(h, c, "BeaterHint", new Vector2(-150, 400), new Vector2(80, 80));
        // Unlike the whisk, the hint's object stays active and only its image is off, so the egg
        // sequence has to enable the image.
        whiskHint.GetComponent<Image>()!.enabled = false;
        // Parked above the top edge, with its lower side at 670 against the panel's 540, until the
        // egg sequence brings it down to the marker at 420.
        FillBar = Picture(h, c, "FillBar", new Vector2(700, 700), new Vector2(400, 60));
        FillBar.SetActive(false);
        FillBarMarker = h.CreateObject("FillBarPosition", c);
        FillBarMarker.transform.anchoredPosition = new Vector2(700, 420);

        var flourParticle = h.CreateObject("FloorParticle", c).AddComponent<ParticleEffect>(p => p.playOnAwake = false);
        var powderParticle = h.CreateObject("BakingPowderParticle", c).AddComponent<ParticleEffect>(p => p.playOnAwake = false);
        Confetti = h.CreateObject("ConfettiParticle", c).AddComponent<ParticleEffect>(p => p.playOnAwake = false);
        var wordGo = h.CreateObject("PraiseWord", c);
        var label = wordGo.AddComponent<Label>();
        Word = wordGo.AddComponent<PraiseWord>(w => w.Word = label);

        var back = Sound(h, c, "BackToolSound", "back");
        var hit = Sound(h, c, "HitSound", "drop");
        var move = Sound(h, c, "MoveSound", "whoosh");
        // Flour, baking powder and milk share this source, so its play count runs on over all
        // three pours.
        var pour = Sound(h, c, "FloorSound", "pour");
        pour.loop = true;
        var butterSound = Sound(h, c, "ButterSound", "pop");
        var eggSound = Sound(h, c, "EggSound", "crack");
        AudioSource[] praise = [Sound(h, c, "Great", "great"), Sound(h, c, "Yummy", "yummy"), Sound(h, c, "Wow", "wow")];

        var fadePanel = Picture(h, c, "FadePanel", Vector2.Zero, new Vector2(1920, 1080));
        var panelImage = fadePanel.GetComponent<Image>()!;
        panelImage.alpha = 0;
        // The panel covers the whole canvas, so it must not catch raycasts or the drags would not
        // reach the tools.
        panelImage.raycastTarget = false;
        fadePanel.AddComponent<DesignerTween>(t => { t.Kind = DesignerTweenKind.Fade; t.EndFloat = 0.6f; t.Duration = 0.5f; t.AutoPlay = false; });

        var hints = new Dictionary<string, Image>();
        foreach (var name in new[] { "Flour", "BakingPowder", "Milk", "Butter", "Egg" })
        {
            // The count is read before the hint is added, so the hints stand at x -860, -760,
            // -660, -560 and -460.
            var hint = Picture(h, c, name + "Hint", new Vector2(-860 + 100 * hints.Count, -480), new Vector2(60, 60));
            hint.GetComponent<Image>()!.raycastTarget = false;
            // The active flag of the object and the enabled flag of the image are separate; tests
            // of the hand-over read the image's flag.
            hint.SetActive(false);
            hints[name] = hint.GetComponent<Image>()!;
        }
        hints["Flour"].enabled = true; // the first tool's image starts on; the others are switched on by hand-over
        foreach (var name in new[] { "BakingPowder", "Milk", "Butter", "Egg" }) hints[name].enabled = false;

        // Needs Confetti and Word, so it must stay below the lines that create them.
        Equipment = new ToolEquipment(canvas, back, hit, move, new PraiseSet(praise, Confetti, Word));

        // Tools are equipped from last to first because each one is given its successor's
        // component: equipping Butter before Egg would store a null reference.
        Egg = Equipment.Equip<DragDropEgg>(eggGo, e =>
        {
            e.enabled = false;
            e.EggIndicator = hints["Egg"];
            e.EggImgs = eggImgs;
            e.EggInBowl = yolk;
            e.EggSound = eggSound;
            e.Beater = Whisk;
            e.BeaterIndicator = whiskHint.GetComponent<Image>()!;
            e.FillBar = FillBar;
            e.FillBarPosition = FillBarMarker;
        });
        Butter = Equipment.Equip<DragDropButter>(butterGo, b =>
        {
            b.enabled = false;
            b.ButterIndicator = hints["Butter"];
            b.EggIndicator = hints["Egg"];
            b.dragDropEgg = Egg;
            b.ButterInBowl = Pieces;
            b.ButterInBowlPostion = markers;
            b.ButterSound = butterSound;
        });
        Milk = Equipment.Equip<DragDropMilk>(milkGo, m =>
        {
            m.MilkIndicator = hints["Milk"];
            m.ButterIndicator = hints["Butter"];
            m.dragDropButter = Butter;
            m.FlourInBowl = FlourInBowl;
            m.MilkAnimation = milkAnimation;
            m.FloorSound = pour;
        });
        BakingPowder = Equipment.Equip<DragDropBakingPowder>(powderGo, b =>
        {
            b.BakingPowderIndicator = hints["BakingPowder"];
            b.MilkIndicator = hints["Milk"];
            b.dragDropMilk = Milk;
            b.FlourInBowl = FlourInBowl;
            b.BakingPowderParticle = powderParticle;
            b.FloorSound = pour;
        });
        // Flour is linked to the milk as well as to its direct successor, the baking powder.
        Flour = Equipment.Equip<DragDropFlour>(flourGo, f =>
        {
            f.FlourIndicator = hints["Flour"];
            f.BakingPowderIndicator = hints["BakingPowder"];
            f.dragDropBakingPowder = BakingPowder;
            f.dragDropMilk = Milk;
            f.FlourInBowl = FlourInBowl;
            f.FloorParticle = flourParticle;
            f.FloorSound = pour;
        });

        extra?.Invoke(h, c, this);
    }

    private static GameObject ToolObject(EngineHost h, Transform parent, string name, Vector2 at)
    {
        var go = Picture(h, parent, name, at, new Vector2(160, 200));
        // The collider is as large as the picture, so contact begins at the drawn edge; as a
        // trigger it reports the overlap without pushing the bowl.
        go.AddComponent<BoxCollider2D>(b => { b.size = new Vector2(160, 200); b.isTrigger = true; });
        return go;
    }
}
