/*
 * Builds a mixing scene in code and offers the moves and counters that tests need to play it. The
 * constructor registers the scene, loads it through Build, which fills the properties, and then
 * attaches the driver. Tests usually call Bring to place and enable a tool, DropInBowl to use it,
 * and AdvanceTo to reach a time measured from the contact. Build creates shared objects first and
 * then the tools from last to first, because each tool holds references to the one that follows
 * it.
 */
using System.Numerics;
using SprinkleKitchen.Engine;
using static SprinkleKitchen.Game.Tests.FixtureParts;

namespace SprinkleKitchen.Game.Tests.Donut;

/// <summary>
/// A small mixing kitchen built in code under the name of one of the mixing scenes: a canvas whose tools stand
/// in a container at its centre (so local positions are canvas positions), the bowl, the egg, the butter dish
/// with its piece, the beater with its animation, tween and trigger, the mixture, the finish objects and a
/// loading panel. The build also holds empty scenes for every scene the beater may open. Played by pointer
/// input only.
/// </summary>
internal sealed class MixingBowl
{
    /// <summary>
    /// Canvas coordinates, used both to place the bowl and as the drop target, so the two cannot
    /// drift apart.
    /// </summary>
    public static readonly Vector2 BowlCentre = new(-40, -60);
    public static readonly Vector2 WorkingSpot = new(384, 0);
    /// <summary>
    /// Beyond the right edge: the full-size panels are 1920 wide and so end at X 960, while a 120
    /// wide tool placed here starts at 1240.
    /// </summary>
    public static readonly Vector2 Offstage = new(1300, 0);
    public static readonly string[] LaterScenes =
        [SceneCatalog.DonutShapeMaking, SceneCatalog.PizzaShapeMaking, SceneCatalog.IceCreamDecoration, SceneCatalog.SelectionScene2];

    public EngineHost Host { get; }
    public HeadlessDriver Driver { get; }
    public string SceneName { get; }
    /// <summary>
    /// The tool properties start as null and are set by Build while the constructor loads the
    /// scene, so a test can read them as soon as it has the object.
    /// </summary>
    public DonutEggDrag Egg { get; private set; } = null!;
    public DonutButterDrag Butter { get; private set; } = null!;
    public DonutBeater Beater { get; private set; } = null!;
    public DonutMilkDrag Milk { get; private set; } = null!;
    public DonutFlourDrag Flour { get; private set; } = null!;
    public DonutBakingPowderDrag BakingPowder { get; private set; } = null!;
    public DonutSugarDrag Sugar { get; private set; } = null!;
    /// <summary>Each pouring tool's own content in the bowl, by tool name.</summary>
    public Dictionary<string, GameObject> Contents { get; } = new();
    public GameObject Bowl { get; private set; } = null!;
    public GameObject EggInBowl { get; private set; } = null!;
    public GameObject ButterPlace { get; private set; } = null!;
    public Transform ButterPiece { get; private set; } = null!;
    public Animation Mixture { get; private set; } = null!;
    public GameObject Balloons { get; private set; } = null!;
    public Image Fill { get; private set; } = null!;
    /// <summary>
    /// Filled by Hint under the object's name. A second hint of the same name would replace the
    /// first entry.
    /// </summary>
    public Dictionary<string, GameObject> Hints { get; } = new();

    /// <summary>
    /// The extra callback runs at the end of Build, when the tools exist, so it can add components
    /// to them or hang more objects in the container.
    /// </summary>
    public MixingBowl(string sceneName, Action<MixingBowl, EngineHost, Transform>? extra = null)
    {
        SceneName = sceneName;
        var layouts = new List<SceneLayout> { new DelegateSceneLayout(sceneName, h => Build(h, extra)) };
        // The filter keeps the scene under test from being listed a second time with an empty
        // layout.
        layouts.AddRange(LaterScenes.Where(s => s != sceneName).Select(s => new DelegateSceneLayout(s, _ => { })));
        Host = new EngineHost(layouts, new EngineServices(), new HostOptions());
        // This runs Build, so it has to come before anything reads the canvas or the tools.
        Host.LoadNow(sceneName);
        Driver = new HeadlessDriver(Host);
    }

    public Transform Tools { get; private set; } = null!;
    public Canvas Canvas { get; private set; } = null!;
    public AudioSource[] Praise { get; private set; } = [];
    public double Now => Host.Time.time;
    public string Scene => Host.Scenes.ActiveSceneName;
    /// <summary>
    /// Counts by source name, so sources that share a name are added together. AddTool gives each
    /// tool its own HitSound, for example, and Plays("HitSound") is the total for all of them.
    /// </summary>
    public int Plays(string source) => Host.Audio.PlayLog.Count(r => r.SourceName == source && r.Kind == SoundKind.Play);
    /// <summary>
    /// A tool may play any of the praise sources, so the sum tells how often praise was given
    /// without depending on which one was chosen.
    /// </summary>
    public int PraisePlays => Praise.Sum(p => Plays(p.name));

    /// <summary>
    /// Steps whole frames, so it can end up to a frame late. The 1e-9 keeps a rounding error from
    /// costing an extra frame. A time already passed takes no step, and neither does NaN, since
    /// comparing with NaN is false: after a drop that missed, the wait returns at once and the
    /// checks that follow see the unchanged scene.
    /// </summary>
    public void AdvanceTo(double time)
    {
        while (Now < time - 1e-9) Driver.Step();
    }

    /// <summary>Drags the tool from where it stands to <paramref name="canvasTo"/>, one move a frame; returns the
    /// game time of its first use (NaN if it never counted one).</summary>
    public double DragTo(IngredientTool tool, Vector2 canvasTo, int frames = 20)
    {
        var from = Driver.ScreenPointOf(tool.gameObject);
        var to = Driver.CanvasToScreen(canvasTo);
        // Uses are compared with this starting count, so a tool that was used before can be
        // dragged again and still report its new contact.
        var uses = tool.UseCount;
        var contact = double.NaN;
        Driver.Drag(from, to, frames, () =>
        {
            // Only the first frame with a higher count is kept. The tool can touch the bowl before
            // the drag ends, and hand-over times are measured from that touch, not from the
            // release.
            if (double.IsNaN(contact) && tool.UseCount > uses) contact = Now;
        });
        return contact;
    }

    public double DropInBowl(IngredientTool tool) => DragTo(tool, BowlCentre);

    /// <summary>Puts a tool on the working spot and enables it, as its predecessor's hand-over would.</summary>
    public void Bring(IngredientTool tool)
    {
        // Position and enabling go together because Build leaves the ingredient tools disabled and
        // off the stage.
        tool.transform.anchoredPosition = WorkingSpot;
        tool.enabled = true;
    }

    public GameObject Hint(string name, Transform parent)
    {
        var hint = Picture(Host, parent, name, new Vector2(0, 150), new Vector2(60, 60));
        // Without this the hint could catch the pointer meant for a tool beneath it.
        hint.GetComponent<Image>()!.raycastTarget = false;
        hint.SetActive(false);
        Hints[name] = hint;
        return hint;
    }

    /// <summary>
    /// Canvas, Tools, Praise, ConfettiParticle and PraiseWord must exist before the first call,
    /// which is why Build creates them earlier. The fill action runs last, so it can replace the
    /// common settings. The property that receives the returned tool is still unset while fill
    /// runs.
    /// </summary>
    public T AddTool<T>(string name, Vector2 at, Action<T> fill, Vector2? size = null) where T : IngredientTool, new()
    {
        var go = Picture(Host, Tools, name, at, size ?? new Vector2(120, 160));
        // The trigger collider has the picture's size, so what touches the bowl matches what is
        // seen.
        go.AddComponent<BoxCollider2D>(b => { b.size = size ?? new Vector2(120, 160); b.isTrigger = true; });
        return go.AddComponent<T>(t =>
        {
            t.SceneCanvas = Canvas;
            t.BackToolSound = Sound(Host, Tools, "BackToolSound", "back");
            t.HitSound = Sound(Host, Tools, "HitSound", "drop");
            t.MoveSound = Sound(Host, Tools, "MoveSound", "whoosh");
            t.AppreciationSound = Praise;
            t.ConfettiParticle = Host.Find("ConfettiParticle")!.GetComponent<ParticleEffect>()!;
            t.PraiseWord = Host.Find("PraiseWord")!.GetComponent<PraiseWord>()!;
            fill(t);
        });
    }

    private void Build(EngineHost h, Action<MixingBowl, EngineHost, Transform>? extra)
    {
        var root = h.CreateObject("Canvas");
        Canvas = root.AddComponent<Canvas>();
        var c = root.transform;
        Picture(h, c, FinishCelebration.CloseButtonName, new Vector2(-860, 440), new Vector2(120, 120)).AddComponent<Button>();
        var fade = Picture(h, c, FinishCelebration.FadePanelName, Vector2.Zero, new Vector2(1920, 1080));
        fade.GetComponent<Image>()!.raycastTarget = false;
        fade.GetComponent<Image>()!.alpha = 0;
        // The panel starts invisible and the tween waits to be played, so the scene is not dimmed
        // until something starts it.
        fade.AddComponent<DesignerTween>(t => { t.Kind = DesignerTweenKind.Fade; t.EndFloat = 0.5f; t.Duration = 0.5f; t.AutoPlay = false; });
        h.CreateObject("ConfettiParticle", c).AddComponent<ParticleEffect>(p => p.playOnAwake = false);
        var word = h.CreateObject("PraiseWord", c);
        var label = word.AddComponent<Label>();
        word.AddComponent<PraiseWord>(w => w.Word = label);
        Praise = [Sound(h, c, "Great", "great"), Sound(h, c, "Yummy", "yummy"), Sound(h, c, "Wow", "wow")];
        Balloons = h.CreateObject("Balloons", c);
        Balloons.SetActive(false);
        var panel = Picture(h, c, "LoadingPanel", Vector2.Zero, new Vector2(1920, 1080));
        Fill = Picture(h, panel.transform, "Fill", Vector2.Zero, new Vector2(600, 60)).GetComponent<Image>()!;
        Fill.fillAmount = 0;
        var loading = panel.AddComponent<LoadingPanel>(p => p.FillImage = Fill);
        // Hidden only after its component has its fill image, so whoever activates the panel finds
        // it complete.
        panel.SetActive(false);

        Bowl = Picture(h, c, IngredientTool.BowlName, BowlCentre, new Vector2(600, 420));
        Bowl.AddComponent<BoxCollider2D>(b => b.size = new Vector2(600, 420));
        EggInBowl = Picture(h, Bowl.transform, "EggInBowl", new Vector2(0, 80), new Vector2(80, 80));
        // Zero in X and Y hides the egg while its object stays active; it becomes visible once it
        // is scaled up.
        EggInBowl.transform.localScale = new Vector3(0, 0, 1);
        ButterPlace = h.CreateObject("ButterInBowlPostion", Bowl.transform);
        ButterPlace.transform.anchoredPosition = new Vector2(50, 20);
        ButterPlace.transform.localScale = new Vector3(0.6f, 0.5f, 1);
        var mixture = Picture(h, Bowl.transform, "Mixture", Vector2.Zero, new Vector2(400, 200));
        // Disabled and, below, inactive: the mixture neither shows nor moves until a tool turns it
        // on.
        Mixture = mixture.AddComponent<Animation>(a => a.enabled = false);
        mixture.SetActive(false);

        Tools = h.CreateObject("Tools", c).transform;

        // The with expression copies Offstage and changes only Y, giving (1300, 174); the shared
        // field keeps its value.
        Beater = AddTool<DonutBeater>("Beater", Offstage with { Y = 174 }, b =>
        {
            b.enabled = false;
            b.HandIndicator = Hint("BeaterHint", Tools).GetComponent<Image>()!;
            b.BeaterSound = Sound(h, Tools, "BeaterSound", "whisk");
            b.BeaterSound.loop = true;
            b.MixtureAnimator = Mixture;
            b.winSound = [Sound(h, Tools, "Yay", "yay"), Sound(h, Tools, "Fanfare", "fanfare")];
            b.BaloonsParticle = Balloons;
            b.CompleteSound = Sound(h, Tools, "CompleteSound", "chime");
            b.LoadingPanel = loading;
        }, new Vector2(100, 260));
        Beater.gameObject.AddComponent<Animation>(a => a.enabled = false);
        Beater.gameObject.AddComponent<DesignerTween>(t => { t.Kind = DesignerTweenKind.UniformScale; t.EndFloat = 1.1f; t.AutoPlay = false; });
        Beater.transform.localEulerZ = 30;

        // Built after the beater and before the egg, because the butter refers to the beater and
        // the egg refers to the butter.
        Butter = AddTool<DonutButterDrag>("Butter", Offstage, b =>
        {
            b.enabled = false;
            b.ButterIndicator = Hint("ButterHint", Tools).GetComponent<Image>()!;
            b.ButterSound = Sound(h, Tools, "ButterSound", "pop");
            b.ButterInBowlPostion = ButterPlace;
            b.Bowl = Bowl;
            b.donutBeater = Beater;
        });
        ButterPiece = Picture(h, Butter.transform, "ButterPiece", new Vector2(0, 30), new Vector2(80, 40)).transform;
        ButterPiece.SetAsFirstSibling();

        Egg = AddTool<DonutEggDrag>("Egg", Offstage, e =>
        {
            e.enabled = false;
            e.EggIndicator = Hint("EggIndicator", Tools).GetComponent<Image>()!;
            e.EggIndicator2 = Hint("EggIndicator2", Tools).GetComponent<Image>()!;
            // The pictures are first made in the tool container, because the Egg property is not
            // set until AddTool returns. The loop below moves them onto the egg.
            e.EggImgs = new[] { 0, 1, 2 }.Select(i => Picture(h, Tools, "EggImg" + i, Vector2.Zero, new Vector2(40, 40)).GetComponent<Image>()!).ToArray();
            e.EggInBowl = EggInBowl;
            e.EggSound = Sound(h, Tools, "EggSound", "crack");
            e.ButterObj = Butter.gameObject;
        });
        foreach (var (img, i) in Egg.EggImgs.Select((img, i) => (img, i)))
        {
            // Keeping the local position of zero puts each picture at the egg's centre. Keeping
            // the world position would leave them at the container's centre while the egg stands
            // at 1300.
            img.transform.SetParent(Egg.transform, worldPositionStays: false);
            img.raycastTarget = false;
            // Only the first of the three pictures shows at the start.
            img.enabled = i == 0;
        }

        // Gives a tool its own content in the bowl, flattened to zero in X and Y and recorded
        // under the tool's name, so that a test can read the scale it has grown to.
        GameObject Content(string tool)
        {
            var content = Picture(h, Bowl.transform, tool + "InBowl", Vector2.Zero, new Vector2(300, 120));
            content.transform.localScale = new Vector3(0, 0, 1);
            return Contents[tool] = content;
        }
        ParticleEffect Dust(string name) => h.CreateObject(name, Tools).AddComponent<ParticleEffect>(p => p.playOnAwake = false);
        // One looping source serves all four pouring tools, so a count of FloorSound covers every
        // pour in the scene.
        var pour = Sound(h, Tools, "FloorSound", "pour");
        pour.loop = true;

        Sugar = AddTool<DonutSugarDrag>("Sugar", Offstage, t =>
        {
            t.enabled = false;
            t.HandIndicator = Hint("HandIndicator", Tools).GetComponent<Image>()!;
            t.HandIndicator2 = Hint("HandIndicator2", Tools).GetComponent<Image>()!;
            // The sugar hands over to the egg, which therefore has to exist already. The same rule
            // orders baking powder after sugar, flour after baking powder and milk after flour.
            t.donutEggDrag = Egg;
            t.DonutEggObj = Egg.gameObject;
            t.FlourInBowl = Content("Sugar");
            t.FloorParticle = Dust("SugarParticle");
            t.FloorSound = pour;
        });
        Sugar.gameObject.AddComponent<Animation>(a => a.enabled = false);
        BakingPowder = AddTool<DonutBakingPowderDrag>("BakingPowder", Offstage, t =>
        {
            t.enabled = false;
            t.BakingPowderIndicator = Hint("BakingPowderIndicator", Tools).GetComponent<Image>()!;
            t.SugarIndicator = Hint("SugarIndicator", Tools).GetComponent<Image>()!;
            t.SugarDrag = Sugar.gameObject;
            t.FlourInBowl = Content("BakingPowder");
            t.BakingPowderParticle = Dust("BakingPowderParticle");
            t.FloorSound = pour;
        });
        Flour = AddTool<DonutFlourDrag>("Flour", Offstage, t =>
        {
            t.enabled = false;
            t.FlourIndicator = Hint("FlourIndicator", Tools).GetComponent<Image>()!;
            // The same hint object as the baking powder's own, not a copy, so whichever tool shows
            // or hides it changes it for both. Milk shares the flour's hint in the same way.
            t.BakingPowderIndicator = BakingPowder.BakingPowderIndicator;
            t.dragBakingPowder = BakingPowder;
            t.BakingPowderObj = BakingPowder.gameObject;
            t.FlourInBowl = Content("Flour");
            t.FloorParticle = Dust("FloorParticle");
            t.FloorSound = pour;
        });
        Milk = AddTool<DonutMilkDrag>("Milk", Offstage, t =>
        {
            t.enabled = false;
            t.MilkIndicator = Hint("MilkIndicator", Tools).GetComponent<Image>()!;
            t.FlourIndicator = Flour.FlourIndicator;
            t.dragDropFlour = Flour;
            t.FlourInBowl = Content("Milk");
            t.FloorSound = pour;
        });
        // Added after the milk because it is the milk's child and needs its transform.
        var stream = h.CreateObject("MilkStream", Milk.transform);
        Milk.MilkAnimation = stream.AddComponent<Animation>(a => a.enabled = false);

        // Last, so the callback sees the finished kitchen.
        extra?.Invoke(this, h, Tools);
    }
}
