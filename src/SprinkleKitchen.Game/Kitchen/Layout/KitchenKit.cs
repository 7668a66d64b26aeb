using System.Numerics;
using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game;

/// <summary>
/// The furniture every kitchen scene lays out the same way, for one scene's build: the canvas and its
/// background, the sound group and praise voices, the back button "CloseBtn" and the "FadePanel", the praise
/// (voices, confetti, word), the finish's balloons, the hint hands, each loading-panel variant, and the
/// ingredient tools with the fields every tool carries. A layout opens a kit and adds only its own props,
/// tools and constants.
/// </summary>
public sealed class KitchenKit
{
    /// <summary>Above the scene, the tools and the holder's pieces (drawn after the scene at order 0), so that
    /// praise, fades and loading screens cover everything.</summary>
    public const int InterfaceOrder = 10;
    /// <summary>The mixing bowl's front half: above its content and a tool while it pours
    /// (<see cref="IngredientTool.PouringDrawOrder"/>, so a stream falls into the bowl), below the tools at rest.</summary>
    public const int BowlFrontOrder = 2;
    public static readonly Vector2 BackButtonSpot = new(-830, 430);
    public static readonly Vector2 NextButtonSpot = new(830, -410);
    public static readonly Vector2 FullScreen = new(ScreenInfo.CanvasWidth, ScreenInfo.CanvasHeight);

    private Transform? _sounds;

    public KitchenKit(EngineHost host, GameObject canvas)
    {
        Host = host;
        Canvas = canvas.GetComponent<Canvas>() ?? throw new ArgumentException($"'{canvas.name}' has no canvas.", nameof(canvas));
        Root = canvas.transform;
    }

    public EngineHost Host { get; }
    public Canvas Canvas { get; }
    /// <summary>The canvas's transform: where the scene's objects go unless a layer is given.</summary>
    public Transform Root { get; }

    /// <summary>A new canvas with a full-screen <paramref name="background"/> picture.</summary>
    public static KitchenKit Open(EngineHost host, string background)
    {
        var kit = new KitchenKit(host, Ui.Canvas(host));
        Ui.Background(host, kit.Root, background);
        return kit;
    }

    /// <summary>The scene's controller <typeparamref name="T"/> on its own object <paramref name="name"/>.</summary>
    public T Controller<T>(string name) where T : Component, new() => Host.CreateObject(name, Root).AddComponent<T>();

    // ---- Sounds

    /// <summary>The object "Sounds" that holds the scene's sound sources (made on first use).</summary>
    public Transform SoundGroup => _sounds ??= Ui.Empty(Host, Root, "Sounds", Vector2.Zero).transform;

    /// <summary>A sound source in the sound group that plays <paramref name="clip"/> when told.</summary>
    public AudioSource Sound(string name, string clip, bool loop = false) => Sound(SoundGroup, name, clip, loop);

    /// <summary>A sound source under <paramref name="parent"/> that plays <paramref name="clip"/> when told.</summary>
    public AudioSource Sound(Transform parent, string name, string clip, bool loop = false) =>
        Host.CreateObject(name, parent).AddComponent<AudioSource>(s =>
        {
            s.clip = SoundBank.Clip(clip);
            s.playOnAwake = false;
            s.loop = loop;
        });

    /// <summary>The three praise voices, in the order of the praise word's words.</summary>
    public AudioSource[] PraiseVoices() => [Sound("Great", "great"), Sound("Yummy", "yummy"), Sound("Wow", "wow")];

    // ---- Layers and buttons

    /// <summary>An empty object drawn at <paramref name="order"/>: everything laid out under it draws there.</summary>
    public Transform Layer(string name, int order = InterfaceOrder, Transform? parent = null)
    {
        var layer = Ui.Empty(Host, parent ?? Root, name, Vector2.Zero);
        layer.AddComponent<SortingOverride>(s => s.sortingOrder = order);
        return layer.transform;
    }

    /// <summary>The back button "CloseBtn" (top left unless told otherwise); the finish switches its image off.</summary>
    public Button BackButton(Action onClick, Vector2? at = null, Transform? parent = null, string sound = "click") =>
        Ui.Button(Host, parent ?? Root, FinishCelebration.CloseButtonName, "Shell/btn_back", at ?? BackButtonSpot, onClick, sound: sound);

    /// <summary>The next button "NextBtn" at the bottom right; it pops when pressed and, unless told otherwise,
    /// pulses gently to be noticed.</summary>
    public Button NextButton(Action onClick, Vector2? at = null, bool pulses = true, Transform? parent = null)
    {
        var next = Ui.Button(Host, parent ?? Root, "NextBtn", "Shell/btn_play", at ?? NextButtonSpot, onClick, new Vector2(200, 200), sound: "pop");
        if (pulses) Ui.Pulse(next.gameObject);
        return next;
    }

    // ---- Veils

    /// <summary>The "FadePanel" the finish plays: invisible and letting everything through until then, when it
    /// fades to <paramref name="to"/> of <paramref name="tint"/> (cream unless told) and catches every press.</summary>
    public Image FadePanel(Transform parent, Color? tint = null, float to = 0.35f, Ease? ease = null)
    {
        var panel = Ui.Blocker(Host, parent, FinishCelebration.FadePanelName, (tint ?? Ui.Cream) with { a = 0 });
        panel.raycastTarget = false;
        panel.gameObject.AddComponent<DesignerTween>(t =>
        {
            t.Kind = DesignerTweenKind.Fade;
            t.EndFloat = to;
            t.Duration = 0.6f;
            if (ease is { } e) t.Ease = e;
            t.AutoPlay = false;
        });
        return panel;
    }

    /// <summary>The full-screen black "FadeImg" the scene opens with; it lets every press through. With
    /// <paramref name="fadesItself"/> a designer tween fades it out over the first second; otherwise the
    /// scene's controller fades it.</summary>
    public Image OpeningFade(Transform parent, bool fadesItself)
    {
        var fade = Ui.Blocker(Host, parent, "FadeImg", Color.black);
        fade.raycastTarget = false;
        if (fadesItself)
            fade.gameObject.AddComponent<DesignerTween>(d =>
            {
                d.Kind = DesignerTweenKind.Fade;
                d.EndFloat = 0;
                d.Duration = 1;
                d.Ease = Ease.Linear;
            });
        return fade;
    }

    // ---- Effects, praise and the finish

    /// <summary>A particle effect of <paramref name="look"/> on a new object.</summary>
    public ParticleEffect Effect(Transform parent, string name, Vector2 at, ParticleLook look) =>
        look.AddTo(Ui.Empty(Host, parent, name, at));

    /// <summary>The bouncing praise word "PraiseWord", high in the middle of the screen.</summary>
    public PraiseWord PraiseWord(Transform parent)
    {
        var label = Ui.Text(Host, parent, "PraiseWord", "", new Vector2(0, 300), new Vector2(800, 140), 110,
            Color.FromHex("#ffd23f"), outlined: true);
        label.alpha = 0;
        return label.gameObject.AddComponent<PraiseWord>(w => w.Word = label);
    }

    /// <summary>The praise: the voices in the sound group, the confetti "ConfettiParticle" (a burst from the
    /// middle unless told otherwise) and the praise word, both under <paramref name="parent"/>.</summary>
    public PraiseSet Praise(Transform parent, ParticleLook? confetti = null, Vector2? confettiAt = null)
    {
        var voices = PraiseVoices();
        var effect = Effect(parent, "ConfettiParticle", confettiAt ?? new Vector2(0, 250), confetti ?? ParticleLooks.ConfettiBurst);
        return new PraiseSet(voices, effect, PraiseWord(parent));
    }

    /// <summary>The balloons object of a finish (hidden until the finish shows it): balloons waiting below the
    /// screen that rise, and the style's stars and win banner. <paramref name="more"/> adds the scene's own pieces
    /// to the group before it is hidden.</summary>
    public GameObject Celebration(Transform parent, string name, CelebrationStyle style, Action<Transform>? more = null)
    {
        var group = Ui.Empty(Host, parent, name, Vector2.Zero);
        group.transform.sizeDelta = FullScreen;
        Balloons(group.transform, style.Balloons);
        if (!style.StarsOverBanner) Stars(group.transform, style);
        if (style.Banner is { } banner)
        {
            var ribbon = Ui.Picture(Host, group.transform, "WinBanner", "Kitchen/win_banner", banner.At);
            Ui.Text(Host, ribbon.transform, "WinWord", banner.Word, new Vector2(0, 10), banner.WordSize, banner.FontSize, Color.white, outlined: true);
            ribbon.transform.localScale = new Vector3(0, 0, 1);
            Ui.PopIn(ribbon.gameObject);
        }
        if (style.StarsOverBanner) Stars(group.transform, style);
        more?.Invoke(group.transform);
        group.SetActive(false);
        return group;
    }

    private void Stars(Transform group, CelebrationStyle style)
    {
        if (style.Stars is { } stars) Effect(group, "Stars", style.StarsAt, stars);
    }

    private void Balloons(Transform group, BalloonRise rise)
    {
        for (var i = 0; i < rise.Colours.Length; i++)
        {
            var x = rise.Left + rise.Spacing * i + (rise.Zigzag == 0 ? 0 : i % 2 == 0 ? -rise.Zigzag : rise.Zigzag);
            var balloon = Ui.Picture(Host, group, "Balloon" + i, rise.ArtPrefix + rise.Colours[i], new Vector2(x, rise.Bottom - rise.DropStep * (i % rise.DropEvery)));
            var index = i;
            balloon.gameObject.AddComponent<DesignerTween>(t =>
            {
                t.Kind = DesignerTweenKind.MoveLocalY;
                t.EndFloat = rise.Rise;
                t.Duration = rise.Seconds + rise.SecondsStep * (index % 3);
                t.Delay = rise.DelayStep * (rise.DelayEvery == 0 ? index : index % rise.DelayEvery);
                t.Ease = rise.Ease;
            });
        }
    }

    // ---- Hints

    /// <summary>A pointing hand that bobs over what to use next; it never catches a press. Hidden unless
    /// <paramref name="shown"/>.</summary>
    public Image Hint(Transform parent, string name, Vector2 at, bool shown = false)
    {
        var hint = Ui.Picture(Host, parent, name, "Kitchen/hint_hand", at);
        hint.raycastTarget = false;
        hint.gameObject.AddComponent<DesignerTween>(d =>
        {
            d.Kind = DesignerTweenKind.MoveLocalY;
            d.EndFloat = -40;
            d.IsRelative = true;
            d.Duration = 0.6f;
            d.Ease = Ease.InOutSine;
            d.Loops = -1;
            d.LoopType = LoopType.Yoyo;
        });
        hint.gameObject.AddComponent<HintGuide>();
        hint.gameObject.SetActive(shown);
        return hint;
    }

    /// <summary>A hand that travels from the item the scene expects next, as <paramref name="nextItem"/> tells, to
    /// <paramref name="target"/>, and grows when the child has stopped; hidden while there is no next item.</summary>
    public Image GuideHint(Transform parent, string name, Func<Transform?> nextItem, Transform target)
    {
        var hand = Ui.Picture(Host, parent, name, "Kitchen/hint_hand", Vector2.Zero);
        hand.raycastTarget = false;
        hand.gameObject.AddComponent<HintGuide>(g =>
        {
            g.NextItem = nextItem;
            g.Target = target;
        });
        return hand;
    }

    /// <summary>The hint over an ingredient tool, above its picture of height <paramref name="toolHeight"/>, hidden,
    /// its image off until a hand-over. With <paramref name="towards"/> the hand travels from the tool to that
    /// target again and again; otherwise it bobs (or, for a tool moved side to side, sweeps). Either way it grows
    /// when the child has stopped (<see cref="HintGuide"/>).</summary>
    public Image ToolHint(Transform tool, string name, float toolHeight, bool sweep = false, Transform? towards = null)
    {
        // The fingertip (the picture's lower left) rests on the upper half of the tool; for a tool moved side to
        // side, on its working end (the whisk's head in the bowl).
        var hand = Ui.Picture(Host, tool, name, "Kitchen/hint_hand", new Vector2(0, sweep ? -toolHeight / 3 : toolHeight / 4) + HintGuide.HandOverPoint);
        hand.raycastTarget = false;
        hand.enabled = false;
        hand.gameObject.AddComponent<HintGuide>(g => g.Target = towards);
        if (towards != null)
        {
            hand.gameObject.SetActive(false);
            return hand;
        }
        hand.gameObject.AddComponent<DesignerTween>(t =>
        {
            t.Kind = sweep ? DesignerTweenKind.MoveLocalX : DesignerTweenKind.MoveLocalY;
            t.EndFloat = sweep ? 90 : 30;
            t.IsRelative = true;
            t.Duration = sweep ? 0.7f : 0.45f;
            t.Ease = Ease.InOutSine;
            t.Loops = -1;
            t.LoopType = LoopType.Yoyo;
        });
        if (sweep) hand.transform.localPosition += new Vector3(-45, 0, 0);
        hand.gameObject.SetActive(false);
        return hand;
    }

    // ---- Drag as well as tap

    /// <summary>Lets <paramref name="item"/>, a tap item, also be dragged onto <paramref name="target"/>: the drop
    /// presses it, so it makes the same call as a tap.</summary>
    public static DragToTap DragOnto(Button item, GameObject target) => item.gameObject.AddComponent<DragToTap>(d => d.Target = target);

    /// <summary>An invisible area <paramref name="size"/> big that takes drops (over a cake, a box) without
    /// catching taps.</summary>
    public GameObject DropArea(Transform parent, string name, Vector2 centre, Vector2 size)
    {
        var area = Ui.Empty(Host, parent, name, centre);
        area.transform.sizeDelta = size;
        return area;
    }

    // ---- Loading panels

    /// <summary>The end-of-scene loading panel (hidden): a warm screen with a bar that fills in 3 s.</summary>
    public LoadingPanel LoadingPanel(Transform parent)
    {
        var (panel, fill) = LoadingBackdrop(parent, "LoadingPanel");
        var loading = panel.AddComponent<LoadingPanel>(p => p.FillImage = fill);
        panel.SetActive(false);
        return loading;
    }

    /// <summary>The timed loading panel "LoadingPanel" (hidden) that a button starts with a scene's name, with its
    /// loader "SceneLoader"; with <paramref name="isAdShow"/> it asks for an interstitial during the wait.</summary>
    public LoadingScene2 TimedLoader(Transform parent, bool isAdShow = true)
    {
        var (panel, fill) = LoadingBackdrop(parent, "LoadingPanel");
        panel.SetActive(false);
        return Host.CreateObject("SceneLoader", parent).AddComponent<LoadingScene2>(l =>
        {
            l.LoadingPanel = panel;
            l.FillImg = fill;
            l.IsAdShow = isAdShow;
        });
    }

    /// <summary>The screen "LoadingScreen" (hidden) of an asynchronous load whose bar follows the real progress,
    /// with its loader "SceneLoader".</summary>
    public LoadingScene LoadingScreen(Transform parent)
    {
        var (screen, fill) = LoadingBackdrop(parent, "LoadingScreen");
        screen.SetActive(false);
        return Host.CreateObject("SceneLoader", parent).AddComponent<LoadingScene>(l =>
        {
            l.FillImage = fill;
            l.parent = screen;
        });
    }

    /// <summary>The screen "LoadingScreen" (hidden) of the progress slider load, with its slider.</summary>
    public (GameObject Screen, Slider Slider) SliderScreen(Transform parent)
    {
        var (screen, fill) = LoadingBackdrop(parent, "LoadingScreen");
        var slider = screen.AddComponent<Slider>(s => s.fillImage = fill);
        screen.SetActive(false);
        return (screen, slider);
    }

    /// <summary>The pill-shaped bar: a frame with a horizontal fill inside, empty.</summary>
    public static Image LoadingBar(EngineHost host, Transform parent, Vector2 position)
    {
        var frame = Ui.Picture(host, parent, "BarFrame", "Shell/bar_frame", position);
        var fill = Ui.Picture(host, frame.transform, "BarFill", "Shell/bar_fill", Vector2.Zero);
        fill.preserveAspect = false;
        fill.fillMethod = FillMethod.Horizontal;
        fill.fillAmount = 0;
        return fill;
    }

    private (GameObject Screen, Image Fill) LoadingBackdrop(Transform parent, string name)
    {
        var screen = Ui.Picture(Host, parent, name, "Shell/loading_bg", Vector2.Zero, FullScreen, catchesInput: true).gameObject;
        var fill = LoadingBar(Host, screen.transform, new Vector2(0, -300));
        Ui.Text(Host, screen.transform, "LoadingLabel", "Loading...", new Vector2(0, -190), new Vector2(800, 100), 72, Color.white, outlined: true);
        return (screen, fill);
    }

    // ---- Ingredient tools

    /// <summary>The fields every tool of the scene shares, with new return ("BackToolSound"), contact
    /// ("HitSound") and drag ("MoveSound") sounds and <paramref name="praise"/>.</summary>
    public ToolEquipment ToolEquipment(PraiseSet praise) =>
        new(Canvas, Sound("BackToolSound", "back"), Sound("HitSound", "drop"), Sound("MoveSound", "whoosh"), praise);

    /// <summary>A tool's object at its start position, drawn at the tools' order, with a generous invisible grab
    /// area (its pictures are its children) and a trigger the size of that area.</summary>
    public GameObject Tool(string name, Vector2 at, Vector2 pictureSize, Vector2 grabSize, Transform? parent = null)
    {
        var go = Ui.Empty(Host, parent ?? Root, name, at);
        go.transform.sizeDelta = pictureSize;
        go.AddComponent<SortingOverride>(s => s.sortingOrder = IngredientTool.AfterPourDrawOrder);
        var grab = Ui.Empty(Host, go.transform, "GrabArea", Vector2.Zero);
        grab.transform.sizeDelta = grabSize;
        grab.AddComponent<Image>(i => i.alpha = 0);
        go.AddComponent<BoxCollider2D>(b =>
        {
            b.size = grabSize;
            b.isTrigger = true;
        });
        return go;
    }

    /// <summary>The mixing bowl "bowl" the tools pour into: its back half, its front half drawn over what the
    /// scene puts inside, and a trigger area of <paramref name="triggerSize"/>, generous so a rough drop lands.</summary>
    public GameObject MixingBowl(Transform parent, Vector2 centre, Vector2 triggerSize, Vector2 triggerOffset)
    {
        var bowl = Ui.Empty(Host, parent, IngredientTool.BowlName, centre);
        bowl.transform.sizeDelta = new Vector2(600, 340);
        bowl.AddComponent<BoxCollider2D>(b =>
        {
            b.size = triggerSize;
            b.offset = triggerOffset;
            b.isTrigger = true;
        });
        Ui.Picture(Host, bowl.transform, "BowlBack", "Kitchen/bowl_back", Vector2.Zero);
        var front = Ui.Picture(Host, parent, "BowlFront", "Kitchen/bowl_front", centre);
        front.gameObject.AddComponent<SortingOverride>(s => s.sortingOrder = BowlFrontOrder);
        return bowl;
    }

    /// <summary>The pictures of an egg tool, as its sequence uses them: the whole egg, then the left and right
    /// shell halves (switched off until it cracks).</summary>
    public Image[] CrackingEgg(Transform egg)
    {
        Image[] pictures =
        [
            Ui.Picture(Host, egg, "EggWhole", "Kitchen/egg", Vector2.Zero),
            Ui.Picture(Host, egg, "EggShellLeft", "Kitchen/egg_shell_left", new Vector2(-30, 0)),
            Ui.Picture(Host, egg, "EggShellRight", "Kitchen/egg_shell_right", new Vector2(30, 0)),
        ];
        pictures[1].enabled = false;
        pictures[2].enabled = false;
        return pictures;
    }

    /// <summary>Powder puffing from a tipped bag while it pours.</summary>
    public ParticleEffect Dust(Transform parent, string name, Vector2 at, Color tint) => Effect(parent, name, at, ParticleLooks.Dust(tint));

    /// <summary>A liquid falling from a jug's spout: the picture <paramref name="streamArt"/> hangs from
    /// <paramref name="spout"/> (straight down once the jug is tilted to <paramref name="pourAngle"/>), fades in
    /// and ripples while the returned animation is enabled, and each ripple splashes drops of
    /// <paramref name="dropArt"/> at <paramref name="splashAt"/> under <paramref name="splashParent"/>.</summary>
    public Animation PourStream(Transform jug, string name, string streamArt, Vector2 spout, float pourAngle,
        Transform splashParent, string splashName, Vector2 splashAt, string dropArt, string clipName)
    {
        var splash = Effect(splashParent, splashName, splashAt, ParticleLooks.Splash(dropArt));
        var stream = Ui.Picture(Host, jug, name, streamArt, spout);
        stream.transform.localEulerZ = -pourAngle;
        stream.alpha = 0;
        return stream.gameObject.AddComponent<Animation>(a =>
        {
            a.clip = new AnimationClip(0.4, loop: true) { name = clipName }
                .Add(FloatTrack.Alpha(stream, new Keyframe(0, 0.85f), new Keyframe(0.2, 1f), new Keyframe(0.4, 0.85f)))
                .AddEvent(0, splash.Play);
            a.enabled = false;
        });
    }

    /// <summary>Makes <paramref name="tool"/> a tool the child picks up and rubs over <paramref name="target"/>: its
    /// pick-up tells its own <see cref="SpongeController"/>, which paints from <paramref name="tip"/> while held, and
    /// <paramref name="rubSound"/> plays while the tip moves over the target.</summary>
    public static SpongeController PaintingTool(GameObject tool, GameObject target, Transform tip, GameObject hint,
        ParticleEffect trail, AudioSource rubSound, PaintTexture? pattern = null, float edgeSoftness = 0)
    {
        var sponge = tool.AddComponent<SpongeController>(s =>
        {
            s.EdgeSoftness = edgeSoftness;
            s.targetObject = target;
            if (pattern != null) s.targetDrawTexture = pattern;
            s.ToolTip = tip.gameObject;
            s.Indicator = hint;
            s.trailParticle = trail;
        });
        tool.AddComponent<ToolController>(t =>
        {
            t.sendMessageToChildren = true;
            t.nottifyObjectsOnInteraction = [tool];
            t.methodToTriggerOnSelected = nameof(SpongeController.OnSelected);
            t.methodToTriggerOnDeselected = nameof(SpongeController.OnDeselected);
        });
        tool.AddComponent<SpongeScrubSound>(s =>
        {
            s.Sponge = sponge;
            s.ScrubSound = rubSound;
        });
        return sponge;
    }
}
