using System.Numerics;
using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game.Tests.Pizza;

/// <summary>Kneading the dough up and down its short track until the bar is full, through its five stages.</summary>
public class DoughKneadingTests
{
    private const double KneadClipSeconds = 0.3;
    private static readonly Vector2 DoughStart = new(0, -150);

    private sealed class Kitchen
    {
        public EngineHost Host = null!;
        public HeadlessDriver Driver = null!;
        public DragDropDough Dough = null!;
        public GameObject ShapePanel = null!;
        public Image Fill = null!;

        public Vector2 Screen(Vector2 canvas) => Driver.CanvasToScreen(canvas);
        public int Stage => Array.FindIndex(Dough.MixtureImgs, i => i.enabled);
        public int KneadPlays => Host.Audio.PlayLog.Count(r => r.SourceName == "BeaterSound" && r.Kind == SoundKind.Play);

        /// <summary>Picks up the dough, then moves it each frame, up and down, for <paramref name="frames"/> frames,
        /// calling <paramref name="each"/> after every frame; lets go unless <paramref name="hold"/>.</summary>
        public void Knead(int frames, Action? each = null, bool hold = false, float stroke = 60)
        {
            var at = Screen(Dough.transform.anchoredPosition);
            Driver.Press(at);
            for (var i = 1; i <= frames; i++)
            {
                Host.Input.PostPointerMove(at + new Vector2(0, i % 2 == 1 ? -stroke : 0));
                Driver.Step();
                each?.Invoke();
            }
            if (!hold) Driver.Release(at);
        }
    }

    private static Kitchen Build(float? canvasScale = null)
    {
        var k = new Kitchen();
        var layout = new DelegateSceneLayout(SceneCatalog.PizzaShapeMaking, h =>
        {
            var canvasGo = h.CreateObject("Canvas");
            var canvas = canvasGo.AddComponent<Canvas>();
            var c = canvasGo.transform;
            var bar = h.CreateObject("FillBar", c);
            k.Fill = PizzaShopFixture.Picture(h, bar.transform, "FillBarFront", Vector2.Zero, new Vector2(500, 40));
            k.Fill.fillAmount = 0;
            var stages = Enumerable.Range(0, 5)
                .Select(i => PizzaShopFixture.Picture(h, c, "Dough" + i, new Vector2(0, 200), new Vector2(300, 200))).ToArray();
            for (var i = 1; i < 5; i++) stages[i].enabled = false;
            k.ShapePanel = h.CreateObject("ShapePanel", c);
            k.ShapePanel.SetActive(false);
            var hint = PizzaShopFixture.Picture(h, c, "DoughHint", new Vector2(0, 0), new Vector2(80, 80));
            hint.gameObject.SetActive(false);
            var dough = PizzaShopFixture.Picture(h, c, "Dough", DoughStart, new Vector2(240, 160), catchesInput: true).gameObject;
            // The squash turns a picture inside the dough: the dough's own placement changes only when it is moved.
            var picture = h.CreateObject("DoughPicture", dough.transform);
            dough.AddComponent<Animation>(a =>
            {
                a.clip = new AnimationClip(0.4, loop: true).Add(FloatTrack.RotationZ(picture.transform, new Keyframe(0, -5), new Keyframe(0.4, 5)));
                a.enabled = false;
            });
            var word = h.CreateObject("Word", c).AddComponent<Label>();
            k.Dough = dough.AddComponent<DragDropDough>(d =>
            {
                d.SceneCanvas = canvas;
                d.BackToolSound = PizzaShopFixture.Sound(h, c, "BackToolSound");
                d.HitSound = PizzaShopFixture.Sound(h, c, "HitSound");
                d.MoveSound = PizzaShopFixture.Sound(h, c, "MoveSound");
                d.AppreciationSound = [PizzaShopFixture.Sound(h, c, "Great")];
                d.ConfettiParticle = h.CreateObject("Confetti", c).AddComponent<ParticleEffect>(p => p.playOnAwake = false);
                d.PraiseWord = word.gameObject.AddComponent<PraiseWord>(w => w.Word = word);
                d.FillBarFront = k.Fill;
                d.FillBar = bar;
                d.MixtureImgs = stages;
                d.BeaterSound = PizzaShopFixture.Sound(h, c, "BeaterSound", KneadClipSeconds);
                d.EggIndicator = hint;
                d.ShapePanel = k.ShapePanel;
            });
        });
        k.Host = new EngineHost([layout], new EngineServices(), new HostOptions { CanvasScale = canvasScale });
        k.Host.LoadNow(SceneCatalog.PizzaShapeMaking);
        k.Driver = new HeadlessDriver(k.Host);
        return k;
    }

    [Fact]
    public void Kneading_without_a_break_fills_the_bar_through_the_five_stages_in_order_and_then_brings_the_shape_panel()
    {
        var k = Build();
        k.Driver.Advance(1.05);
        Assert.True(k.Dough.EggIndicator.gameObject.activeSelf);

        var stagesSeen = new List<int> { k.Stage };
        var stageAtChange = new List<float>();
        var panelFrame = -1L;
        k.Knead(60 * 20, () =>
        {
            if (panelFrame < 0 && k.ShapePanel.activeSelf) panelFrame = k.Host.Time.frameCount;
            Assert.Equal(1, k.Dough.MixtureImgs.Count(i => i.enabled));   // one stage shown at any time
            if (k.Stage != stagesSeen[^1])
            {
                stagesSeen.Add(k.Stage);
                stageAtChange.Add(k.Fill.fillAmount);
            }
        }, hold: true);

        Assert.Equal([0, 1, 2, 3, 4], stagesSeen);
        for (var s = 0; s < 4; s++) Assert.InRange(stageAtChange[s], 0.2 * (s + 1) - 0.001, 0.2 * (s + 1) + 0.021);
        Assert.Equal(1f, k.Fill.fillAmount);
        // Steady kneading gains 0.02 each time the kneading sound ends and starts again, so about 50 plays.
        Assert.InRange(k.KneadPlays, 50, 51);
        Assert.Equal(1, k.Host.Log.Lines.Count(l => l.Text == DragDropDough.CompletedLogLine));
        Assert.Equal(1, k.Dough.n);
        Assert.Equal(DragDropDough.AwayY, k.Dough.transform.anchoredPosition.Y);

        var done = k.Host.Log.Lines.Single(l => l.Text == DragDropDough.CompletedLogLine).Frame;
        Assert.InRange((panelFrame - done) / 60.0, 1.45, 1.55);

        // The kneaded dough is done with: a further drag moves nothing and changes nothing.
        k.Driver.Release(k.Screen(Vector2.Zero));
        var plays = k.KneadPlays;
        k.Knead(30);
        Assert.Equal(DragDropDough.AwayY, k.Dough.transform.anchoredPosition.Y);
        Assert.Equal(plays, k.KneadPlays);
        Assert.Equal(4, k.Dough.na);
    }

    [Theory]
    [InlineData(300f, 0f, -150f)]        // sideways only: it does not move
    [InlineData(200f, -1000f, -282.7f)]  // far down: stops at the bottom of its track
    [InlineData(-200f, 1000f, -46.3f)]   // far up: stops at the top
    [InlineData(0f, -100f, -250f)]       // a screen pixel is a canvas unit here, not divided by the canvas scale
    public void The_dough_runs_only_up_and_down_its_track_and_stays_where_it_is_let_go(float dx, float dy, float endY)
    {
        var k = Build(canvasScale: 0.5f);
        k.Driver.Advance(0.1);
        var at = k.Screen(DoughStart);
        k.Driver.Drag(at, at + new Vector2(dx, dy));
        Assert.Equal(new Vector2(0, endY), k.Dough.transform.anchoredPosition);
        Assert.Equal(0, k.Host.Audio.PlayLog.Count(r => r.SourceName == "BackToolSound"));
    }

    [Fact]
    public void Holding_the_dough_still_pauses_the_kneading_and_each_new_move_gains_at_once()
    {
        var k = Build();
        k.Driver.Advance(0.1);
        var at = k.Screen(DoughStart);
        k.Driver.Press(at);
        float Move(float y)
        {
            k.Host.Input.PostPointerMove(at + new Vector2(0, y));
            k.Driver.Step();
            return k.Fill.fillAmount;
        }

        Assert.Equal(0.02f, Move(-40), 0.0001f);   // the first move (it crosses the drag threshold) starts the sound
        k.Driver.Advance(1);                          // held still: paused, nothing gained
        Assert.Equal(0.02f, k.Fill.fillAmount, 0.0001f);
        Assert.False(k.Dough.BeaterSound.isPlaying);
        Assert.Equal(0.04f, Move(-10), 0.0001f);   // moved again: the sound starts over and the bar gains at once
        Assert.Equal(0.04f, Move(-20), 0.0001f);   // still moving while the sound plays: no more yet
        k.Driver.Advance(0.2);
        Assert.Equal(0.06f, Move(-40), 0.0001f);
        Assert.Equal(3, k.KneadPlays);
    }
}
