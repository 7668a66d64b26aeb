/*
 * Plays small scenes through the headless driver and checks what a tap, a wait and a seed lead to.
 * Build sets up a Start scene with one button and an empty Next scene. A tap goes from the driver
 * to the button's Chime, which logs, plays its clip and loads Next, and the driver's transcript
 * shows whether that happened in order. The seed test builds its own scene and compares whole runs
 * as text.
 */
using System.Numerics;
using SprinkleKitchen.Engine.Tests.Support;

namespace SprinkleKitchen.Engine.Tests.Hosting;

public class HeadlessDriverTests
{
    private sealed class Chime : Component, IPointerClickHandler
    {
        public AudioSource source = null!;
        public void OnPointerClick(PointerEventData data)
        {
            // The tap test's pattern expects the log line, then the sound, then the scene change,
            // so these three calls must keep this order.
            Host.Log.Info("Completed");
            source.Play();
            Host.Scenes.LoadScene("Next");
        }
    }

    private static EngineHost Build(HostOptions options) => TestHost.Create(options,
        ("Start", h =>
        {
            var root = h.CreateObject("Canvas");
            root.AddComponent<Canvas>();
            var button = h.CreateObject("PlayBtn", root.transform);
            button.transform.anchoredPosition = new Vector2(500, -200);
            button.transform.sizeDelta = new Vector2(300, 150);
            button.AddComponent<Image>();
            var source = button.AddComponent<AudioSource>(a => { a.clip = new AudioClip("chime", 0.4); a.playOnAwake = false; });
            button.AddComponent<Chime>().source = source;
        }),
        ("Next", _ => { }));

    [Theory]
    [InlineData(1920, 1080, 1f)]
    [InlineData(3840, 2160, 2f)]
    [InlineData(1280, 1024, null)] // letterboxed: the canvas fits the width
    public void Tap_by_name_hits_the_object_on_any_screen_and_the_transcript_reads_in_order(int w, int h, float? scale)
    {
        var host = Build(new HostOptions { ScreenWidth = w, ScreenHeight = h, CanvasScale = scale });
        var driver = new HeadlessDriver(host);
        // Without a given scale the host works one out. The width gives 1280 / 1920 = 0.667 and
        // the height would give 1024 / 1080 = 0.948, so this proves that the width decides.
        if (scale == null) Assert.Equal(1280f / 1920f, host.Screen.CanvasScale, 5);

        var hit = driver.Tap("PlayBtn");

        Assert.Equal("PlayBtn", hit!.name);
        Assert.Equal("Next", host.Scenes.ActiveSceneName);
        var transcript = driver.Transcript();
        Assert.Matches(@"(?s)scene: Start.*Completed.*sound play chime on 'PlayBtn'.*scene: Next", transcript);
    }

    [Fact]
    public void Advance_steps_whole_frames_and_fails_loudly_for_missing_objects_and_timeouts()
    {
        var driver = new HeadlessDriver(Build(new HostOptions()));
        driver.Advance(0.5);
        Assert.Equal(30, driver.Host.Time.frameCount);
        var e = Assert.Throws<InvalidOperationException>(() => driver.Find("NoSuchButton"));
        Assert.Contains("PlayBtn", e.Message);
        // The condition is never true, so only the limit of 0.1 seconds can end this wait.
        Assert.Throws<TimeoutException>(() => driver.AdvanceUntil(() => false, 0.1, "nothing"));
    }

    [Fact]
    public void Headless_play_is_deterministic_for_a_seed()
    {
        string Run(int seed)
        {
            var host = TestHost.Create(new HostOptions { Seed = seed }, ("Fx", h =>
            {
                var fx = h.CreateObject("sparkles").AddComponent<ParticleEffect>();
                fx.burstCount = 20;
                h.Log.Info($"roll {h.Random.Next(1000)}");
            }));
            host.Frames(10);
            var p = host.Find("sparkles")!.GetComponent<ParticleEffect>()!.Particles[0].position;
            // The last log line holds the roll, and the position comes from a particle after ten
            // frames, so a difference in either one makes two runs unequal.
            return $"{host.Log.Lines[^1].Text} {p}";
        }
        Assert.Equal(Run(7), Run(7));
        Assert.NotEqual(Run(7), Run(8));
    }
}
