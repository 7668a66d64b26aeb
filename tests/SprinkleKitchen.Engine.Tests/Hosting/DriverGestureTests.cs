/*
 * Runs a headless driver's gestures against a small canvas scene and checks the events, positions
 * and frame counts they leave behind. Each test calls Build for a scene of its own, then performs
 * a gesture through the driver and reads the result from the probes: the dough logs pointer events
 * and the tray logs what enters its area. The cart serves the waiting test alone, moved by a timer
 * that starts with the scene.
 */
using System.Numerics;
using SprinkleKitchen.Engine.Tests.Input;
using SprinkleKitchen.Engine.Tests.Support;

namespace SprinkleKitchen.Engine.Tests.Hosting;

/// <summary>The scripted player's gestures beyond a tap and a straight drag.</summary>
public class DriverGestureTests
{
    private sealed class Tray : Component
    {
        public readonly List<string> Touched = new();
        protected override void OnTriggerEnter2D(Collider2D other) => Touched.Add(other.name);
    }

    private sealed record Kitchen(EngineHost Host, HeadlessDriver Driver, EventSystemTests.DragProbe Dough, Tray Tray, GameObject Cart);

    private static readonly Vector2 DoughAt = new(-400, 0);

    /// <summary>A rollable dough, a tray whose trigger area lies well above its picture, and a cart that rolls in
    /// over 0.5 s once shown at 0.2 s.</summary>
    private static Kitchen Build()
    {
        EventSystemTests.DragProbe dough = null!;
        Tray tray = null!;
        GameObject cart = null!;
        var host = TestHost.Create(("Kitchen", h =>
        {
            var root = h.CreateObject("Canvas");
            var canvas = root.AddComponent<Canvas>();
            var d = EventSystemTests.UiBox(h, "Dough", root.transform, DoughAt, new Vector2(160, 160));
            d.AddComponent<BoxCollider2D>(c => { c.size = new Vector2(160, 160); c.isTrigger = true; });
            dough = d.AddComponent<EventSystemTests.DragProbe>(p => p.canvas = canvas);
            var t = EventSystemTests.UiBox(h, "Tray", root.transform, new Vector2(400, -200), new Vector2(120, 120));
            // The area is centred at y = -200 + 350 = 150 and spans 50 to 250, while the picture
            // spans -260 to -140. A dough 160 high dropped on the picture reaches only y = -120,
            // so it cannot touch the area by accident.
            t.AddComponent<BoxCollider2D>(c => { c.size = new Vector2(200, 200); c.offset = new Vector2(0, 350); });
            tray = t.AddComponent<Tray>();
            cart = EventSystemTests.UiBox(h, "Cart", root.transform, new Vector2(-900, 300), new Vector2(100, 100));
            cart.SetActive(false);
            // The timer sits on an object of its own because the cart is inactive until the timer
            // shows it.
            var starter = h.CreateObject("CartStarter", root.transform).AddComponent<DelayedShow>();
            starter.Target = cart;
        }));
        return new Kitchen(host, new HeadlessDriver(host), dough, tray, cart);
    }

    private sealed class DelayedShow : Component
    {
        public GameObject Target = null!;
        protected override void Start() => Invoke(() =>
        {
            Target.SetActive(true);
            Target.transform.MoveLocalX(0, 0.5f);
        }, 0.2);
    }

    [Fact]
    public void Dragging_onto_a_target_aims_at_its_trigger_area_not_its_picture()
    {
        var aimed = Build();
        aimed.Driver.Drag("Dough", "Tray");
        Assert.Empty(aimed.Tray.Touched);

        // A fresh scene, so the first drag has not already moved the dough.
        var onto = Build();
        onto.Driver.DragOnto("Dough", "Tray");
        Assert.Equal(["Dough"], onto.Tray.Touched);
        Assert.True(Vector2.Distance(new Vector2(400, 150), onto.Dough.transform.anchoredPosition) < 0.01f);
        // The canvas object carries no collider, so there is nothing to aim at and the driver must
        // refuse.
        var e = Assert.Throws<InvalidOperationException>(() => onto.Driver.DragOnto("Tray", "Canvas"));
        Assert.Contains("no trigger area", e.Message);
    }

    [Fact]
    public void Dragging_along_a_path_moves_a_frame_a_point_and_a_repeated_point_only_waits()
    {
        var k = Build();
        var s = (Vector2 canvas) => k.Driver.CanvasToScreen(canvas);
        var frames = k.Host.Time.frameCount;
        k.Driver.DragAlong([s(DoughAt), s(DoughAt + new Vector2(100, 0)), s(DoughAt + new Vector2(100, 0)), s(DoughAt + new Vector2(100, 0)), s(DoughAt + new Vector2(100, 60))]);

        Assert.Equal(frames + 6, k.Host.Time.frameCount); // the press, four points after the first, the release
        // The first move gives begin and drag, the two repeated points give no event, and the last
        // move gives the second drag.
        Assert.Equal(["down", "begin", "drag", "drag", "up", "click", "end"], k.Dough.Events);
        Assert.Equal(DoughAt + new Vector2(100, 60), k.Dough.transform.anchoredPosition);
        Assert.Throws<ArgumentException>(() => k.Driver.DragAlong([]));
    }

    [Fact]
    public void Holding_keeps_the_pointer_down_in_place_for_the_time_given()
    {
        var k = Build();
        var frames = k.Host.Time.frameCount;
        k.Driver.Hold("Dough", 0.5);
        // One frame for the press, 0.5 s at 60 frames a second for the hold, one for the release.
        Assert.Equal(frames + 1 + 30 + 1, k.Host.Time.frameCount);
        // The pointer never moves, so no begin, drag or end appears.
        Assert.Equal(["down", "up", "click"], k.Dough.Events);
        Assert.Equal(DoughAt, k.Dough.transform.anchoredPosition);
    }

    [Fact]
    public void Waiting_until_still_returns_once_the_object_has_shown_and_arrived_and_fails_after_its_time()
    {
        var k = Build();
        var cart = k.Driver.WaitUntilStill("Cart", 2);
        Assert.Same(k.Cart, cart);
        Assert.Equal(0f, cart.transform.anchoredPosition.X);
        // Shown at 0.2 s plus 0.5 s of rolling makes 0.7 s; the rest is leeway for noticing that
        // the cart has stopped.
        Assert.InRange(k.Host.Time.time, 0.7, 0.8);

        // An endless back-and-forth never comes to rest, so only the time limit can end the wait.
        k.Cart.transform.MoveLocalX(500, 1).Loops(-1, LoopType.Yoyo);
        Assert.Throws<TimeoutException>(() => k.Driver.WaitUntilStill("Cart", 0.5));
    }
}
