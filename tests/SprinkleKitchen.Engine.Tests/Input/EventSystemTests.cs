/*
 * Checks how pointer input posted in screen pixels reaches components as press, click and drag
 * events, and which object a point on the screen hits. Most tests build a canvas with UiBox, send
 * input through the driver or straight to the host's input queue, run frames, and then read what a
 * probe component recorded. DragProbe also moves its object, so the drag tests can compare pixels
 * travelled with canvas units moved. Other tests compare hit testing with the draw list, since
 * both must agree on what lies on top. Posted moves take effect only when a frame runs, while the
 * driver's Press and Release run one themselves.
 */
using System.Numerics;
using SprinkleKitchen.Engine.Tests.Support;

namespace SprinkleKitchen.Engine.Tests.Input;

public class EventSystemTests
{
    /// <summary>Records pointer events and moves its object like a dragged kitchen tool.</summary>
    public sealed class DragProbe : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
        IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        public List<string> Events { get; } = new();
        public List<Vector2> Deltas { get; } = new();
        /// <summary>
        /// When this is null the probe only records and its object stays where it is.
        /// </summary>
        public Canvas? canvas { get; set; }

        public void OnPointerDown(PointerEventData d) => Events.Add("down");
        public void OnPointerUp(PointerEventData d) => Events.Add("up");
        public void OnPointerClick(PointerEventData d) => Events.Add("click");
        public void OnBeginDrag(PointerEventData d) => Events.Add("begin");
        public void OnEndDrag(PointerEventData d) => Events.Add("end");

        public void OnDrag(PointerEventData d)
        {
            Events.Add("drag");
            Deltas.Add(d.delta);
            // The delta is in screen pixels but anchoredPosition is in canvas units, so it is
            // divided by the scale: 100 pixels at scale 2 move the object 50 units.
            if (canvas != null) transform.anchoredPosition += d.delta / canvas.scaleFactor;
        }
    }

    public sealed class ClickProbe : Component, IPointerClickHandler
    {
        public int Clicks;
        public void OnPointerClick(PointerEventData d) => Clicks++;
    }

    /// <summary>
    /// The Image is what makes the box both drawable and hittable. Boxes made later under the same
    /// parent lie on top of earlier ones, so the order of calls in a test matters.
    /// </summary>
    internal static GameObject UiBox(EngineHost h, string name, Transform parent, Vector2 pos, Vector2 size)
    {
        var go = h.CreateObject(name, parent);
        go.transform.anchoredPosition = pos;
        go.transform.sizeDelta = size;
        go.AddComponent<Image>();
        return go;
    }

    /// <summary>
    /// Builds one 200 by 200 tool at (-400, 0) on a canvas. The screen grows with the scale, so
    /// scale 2 gives 3840 by 2160 pixels and the canvas still measures 1920 by 1080 units. The
    /// scene callback fills tool and canvas while the host is being created, so both are set before
    /// the return.
    /// </summary>
    private static (EngineHost host, HeadlessDriver driver, DragProbe tool, Canvas canvas) ToolScene(float scale = 1)
    {
        DragProbe tool = null!;
        Canvas canvas = null!;
        var options = new HostOptions { ScreenWidth = (int)(1920 * scale), ScreenHeight = (int)(1080 * scale), CanvasScale = scale };
        var host = TestHost.Create(options, ("Test", h =>
        {
            var root = h.CreateObject("Canvas");
            canvas = root.AddComponent<Canvas>();
            tool = UiBox(h, "flour", root.transform, new Vector2(-400, 0), new Vector2(200, 200)).AddComponent<DragProbe>();
            tool.canvas = canvas;
        }));
        return (host, new HeadlessDriver(host), tool, canvas);
    }

    [Fact]
    public void Drag_begins_at_eight_pixels_and_its_first_move_carries_the_whole_movement()
    {
        var (host, driver, tool, _) = ToolScene();
        var start = driver.ScreenPointOf(tool.gameObject);
        driver.Press(start);
        // These are distances from the start, not steps. 3 and 7 stay below the threshold of
        // eight, 12 begins the drag, and 20 continues it.
        foreach (var dx in new[] { 3f, 7f, 12f, 20f })
        {
            host.Input.PostPointerMove(start + new Vector2(dx, 0));
            host.Frames(1);
        }
        // Releasing where the last move ended adds no movement, so no third drag event appears.
        driver.Release(start + new Vector2(20, 0));

        // The pointer is still over the tool at release, so a click comes even after a drag,
        // between up and end.
        Assert.Equal(new[] { "down", "begin", "drag", "drag", "up", "click", "end" }, tool.Events);
        // The first delta is 12 and not 12 - 7 = 5, because the movement held back below the
        // threshold is handed over with it. The deltas then add up to the full 20 pixels.
        Assert.Equal(new[] { new Vector2(12, 0), new Vector2(8, 0) }, tool.Deltas);
        Assert.Equal(new Vector2(-380, 0), tool.transform.anchoredPosition); // stays under the finger
    }

    [Fact]
    public void A_short_wiggle_is_a_click_not_a_drag()
    {
        var (host, driver, tool, _) = ToolScene();
        var p = driver.ScreenPointOf(tool.gameObject);
        driver.Press(p);
        // A move of (5, 5) is about 7.07 pixels long, just under the threshold of eight, although
        // the two axes add up to 10.
        host.Input.PostPointerMove(p + new Vector2(5, 5));
        host.Frames(1);
        driver.Release(p + new Vector2(5, 5));
        Assert.Equal(new[] { "down", "up", "click" }, tool.Events);
    }

    [Theory]
    [InlineData(1f, 100f, 100f)]
    [InlineData(2f, 100f, 50f)]
    public void Drag_movement_in_canvas_units_follows_the_canvas_scale(float scale, float pixels, float units)
    {
        var (_, driver, tool, _) = ToolScene(scale);
        var from = driver.ScreenPointOf(tool.gameObject);
        driver.Drag(from, from + new Vector2(pixels, 0), frames: 5);
        // The tool starts at -400, so 100 pixels end at -300 for scale 1 and at -350 for scale 2.
        Assert.Equal(-400 + units, tool.transform.anchoredPosition.X, 3);
    }

    [Fact]
    public void The_drag_handler_keeps_the_drag_off_its_bounds_and_a_disabled_one_gets_nothing()
    {
        var (host, driver, tool, _) = ToolScene();
        var from = driver.ScreenPointOf(tool.gameObject);
        // Each of the three frames moves about 300 pixels sideways, while the tool reaches only
        // 100 from its centre. The pointer therefore leaves the tool's old bounds at once, and the
        // drag must stay with the object that was pressed.
        driver.Drag(from, from + new Vector2(900, 400), frames: 3); // far faster than the tool's size
        Assert.Equal(new Vector2(500, 400), tool.transform.anchoredPosition);
        Assert.Equal("end", tool.Events[^1]);

        // The events of the first drag must go, or the check for an empty list below would fail.
        tool.Events.Clear();
        tool.enabled = false;
        // The tool has moved, so its screen point is taken again; the old one would press empty
        // canvas and prove nothing about the disabled handler.
        var at = driver.ScreenPointOf(tool.gameObject);
        driver.Drag(at, at + new Vector2(100, 0));
        Assert.Empty(tool.Events);
        Assert.Equal(new Vector2(500, 400), tool.transform.anchoredPosition);
    }

    [Fact]
    public void Disabling_the_tool_mid_drag_stops_its_drag_events()
    {
        var (host, driver, tool, _) = ToolScene();
        var from = driver.ScreenPointOf(tool.gameObject);
        driver.Press(from);
        host.Input.PostPointerMove(from + new Vector2(50, 0));
        host.Frames(1);
        tool.enabled = false;
        host.Input.PostPointerMove(from + new Vector2(150, 0));
        host.Frames(1);
        driver.Release(from + new Vector2(150, 0));
        // Events before the disabling stay recorded, but the later move and the release add no
        // drag, up, click or end.
        Assert.Equal(new[] { "down", "begin", "drag" }, tool.Events);
    }

    [Fact]
    public void An_input_catching_panel_blocks_what_lies_below_and_bubbling_finds_the_nearest_handler()
    {
        ClickProbe back = null!, card = null!;
        GameObject panel = null!, picture = null!;
        var host = TestHost.Create(("Test", h =>
        {
            var root = h.CreateObject("Canvas");
            root.AddComponent<Canvas>();
            back = UiBox(h, "back", root.transform, Vector2.Zero, new Vector2(300, 300)).AddComponent<ClickProbe>();
            var cardGo = UiBox(h, "card", root.transform, new Vector2(600, 0), new Vector2(300, 300));
            card = cardGo.AddComponent<ClickProbe>();
            picture = UiBox(h, "picture", cardGo.transform, Vector2.Zero, new Vector2(100, 100)); // no handler of its own
            // The panel is the last child and covers the whole canvas, so it lies above
            // everything. With raycastTarget off, presses pass through it.
            panel = UiBox(h, "FadePanel", root.transform, Vector2.Zero, new Vector2(1920, 1080));
            panel.GetComponent<Image>()!.raycastTarget = false;
            panel.GetComponent<Image>()!.alpha = 0;
        }));
        var driver = new HeadlessDriver(host);

        // Tap returns the graphic that was hit, not the object whose handler ran. The picture has
        // no handler, so the click goes up to its parent, the card.
        Assert.Same(picture, driver.Tap("picture"));
        Assert.Equal(1, card.Clicks);                      // bubbled up from the picture
        driver.Tap("back");
        Assert.Equal(1, back.Clicks);

        panel.GetComponent<Image>()!.raycastTarget = true; // the panel starts catching input
        // The panel's alpha is still 0, so being invisible does not stop it from catching input;
        // raycastTarget alone decides here.
        Assert.Same(panel, driver.Tap("back"));
        driver.Tap("picture");
        // Both counts stay at the 1 they had before, since the panel took both taps.
        Assert.Equal((1, 1), (back.Clicks, card.Clicks));
    }

    [Fact]
    public void An_object_scaled_to_nothing_catches_no_press()
    {
        GameObject popping = null!, below = null!;
        var host = TestHost.Create(("Test", h =>
        {
            var root = h.CreateObject("Canvas");
            root.AddComponent<Canvas>();
            below = UiBox(h, "below", root.transform, new Vector2(300, 0), new Vector2(200, 200));
            popping = UiBox(h, "popping", root.transform, new Vector2(300, 0), new Vector2(200, 200));
            // A scale of 0 in x and y leaves no area to hit, although sizeDelta is still 200 by
            // 200 and this box lies above the other.
            popping.transform.localScale = new Vector3(0, 0, 1); // about to pop in
        }));
        var centre = host.Screen.CanvasToScreen(new Vector2(300, 0));
        Assert.Same(below, host.Input.Raycast(centre));
        Assert.Same(below, host.Input.Raycast(host.Screen.CanvasToScreen(new Vector2(300, 0))));
        // A zero scale cannot be inverted, so a careless hit test could match the object at any
        // point. This point is far from both boxes and must find nothing.
        Assert.Null(host.Input.Raycast(host.Screen.CanvasToScreen(new Vector2(-600, 300)))); // nor anywhere else on screen
        popping.transform.localScale = Vector3.One;
        Assert.Same(popping, host.Input.Raycast(centre));
    }

    [Fact]
    public void Click_needs_press_and_release_on_the_same_object()
    {
        ClickProbe a = null!, b = null!;
        var host = TestHost.Create(("Test", h =>
        {
            var root = h.CreateObject("Canvas");
            root.AddComponent<Canvas>();
            a = UiBox(h, "a", root.transform, new Vector2(-300, 0), new Vector2(200, 200)).AddComponent<ClickProbe>();
            b = UiBox(h, "b", root.transform, new Vector2(300, 0), new Vector2(200, 200)).AddComponent<ClickProbe>();
        }));
        var driver = new HeadlessDriver(host);
        // The press lands on a and the release on b, so neither of them has both halves of a
        // click.
        driver.Drag("a", "b");
        Assert.Equal((0, 0), (a.Clicks, b.Clicks));
    }

    [Fact]
    public void Interface_pictures_parked_outside_any_canvas_are_neither_drawn_nor_hit_until_put_back()
    {
        GameObject canvas = null!, parked = null!;
        var host = TestHost.Create(("Test", h =>
        {
            canvas = h.CreateObject("Canvas");
            canvas.AddComponent<Canvas>();
            parked = UiBox(h, "cake", canvas.transform, Vector2.Zero, new Vector2(200, 200));
        }));
        var holder = host.CreateObject("Holder");
        // The holder has no Canvas on it or above it, so whatever is moved under it leaves the
        // interface.
        host.DontDestroyOnLoad(holder);
        var centre = host.Screen.CanvasToScreen(Vector2.Zero);

        parked.transform.SetParent(holder.transform);
        Assert.Empty(host.Drawing.Entries.ToArray());
        Assert.Null(host.Input.Raycast(centre));

        parked.transform.SetParent(canvas.transform);
        Assert.Equal("cake", Assert.Single(host.Drawing.Entries.ToArray()).Drawable.gameObject.name);
        Assert.Same(parked, host.Input.Raycast(centre));
    }

    [Fact]
    public void Later_siblings_and_sorting_overrides_are_on_top()
    {
        GameObject low = null!, high = null!, raised = null!;
        var host = TestHost.Create(("Test", h =>
        {
            var root = h.CreateObject("Canvas");
            root.AddComponent<Canvas>();
            raised = UiBox(h, "raised", root.transform, Vector2.Zero, new Vector2(200, 200));
            low = UiBox(h, "low", root.transform, Vector2.Zero, new Vector2(200, 200));
            high = UiBox(h, "high", root.transform, Vector2.Zero, new Vector2(200, 200));
        }));
        var centre = host.Screen.CanvasToScreen(Vector2.Zero);
        // All three boxes share one place and size, so only their order can decide the hit.
        Assert.Same(high, host.Input.Raycast(centre));

        var sorting = raised.AddComponent<SortingOverride>();
        sorting.sortingOrder = 5;
        Assert.Same(raised, host.Input.Raycast(centre));
        // Entries run from back to front: the object that takes the hit comes last.
        var order = host.Drawing.Entries.ToArray().Select(e => e.Drawable.gameObject.name).ToArray();
        Assert.Equal(new[] { "low", "high", "raised" }, order);

        // A negative order puts the box below siblings that have no override and count as 0.
        sorting.sortingOrder = -1;
        Assert.Equal("raised", host.Drawing.Entries[0].Drawable.gameObject.name);
    }

    [Fact]
    public void Sorting_overrides_sort_in_stably_among_many_drawables()
    {
        // Enough objects that a sort has to move runs, with two drawables on some objects: those keep their
        // component order, and objects of one sorting order keep their hierarchy order.
        var host = TestHost.Create(("Test", h =>
        {
            var root = h.CreateObject("Canvas");
            root.AddComponent<Canvas>();
            for (var i = 0; i < 60; i++)
            {
                var box = UiBox(h, "box" + i, root.transform, Vector2.Zero, new Vector2(10, 10));
                if (i % 4 == 0) box.AddComponent<ParticleEffect>();
                // The orders run from -2 to 2. Box 1 gets 7 % 5 - 2 = 0, the same as boxes without
                // an override, so it must keep its place among them; box 2 gets 14 % 5 - 2 = 2.
                if (i % 3 != 0) box.AddComponent<SortingOverride>().sortingOrder = (i * 7) % 5 - 2;
            }
        }));
        var walk = new List<(int Order, string Name, string Kind)>();
        for (var i = 0; i < 60; i++)
        {
            var order = i % 3 != 0 ? (i * 7) % 5 - 2 : 0;
            // The Image is listed before the ParticleEffect because UiBox adds it first. One
            // override counts for both, so box 4 puts two entries at order 1.
            walk.Add((order, "box" + i, nameof(Image)));
            if (i % 4 == 0) walk.Add((order, "box" + i, nameof(ParticleEffect)));
        }
        // LINQ's OrderBy is stable, so entries of equal order keep the order of the walk, which is
        // exactly what the host's sort must match.
        var expected = walk.OrderBy(e => e.Order).Select(e => e.Name + "/" + e.Kind).ToArray();
        var actual = host.Drawing.Entries.ToArray().Select(e => e.Drawable.gameObject.name + "/" + e.Drawable.GetType().Name).ToArray();
        Assert.Equal(expected, actual);
    }

    [Fact]
    public void Polled_state_and_multi_touch_switch()
    {
        var (host, driver, _, _) = ToolScene();
        var seen = new List<bool>(); // pressed-this-frame as Update sees it
        host.CreateObject("poller").AddComponent<Recorder>().OnUpdate = r => seen.Add(r.Host.Input.GetMouseButtonDown(0));
        host.Frames(1);
        var p = new Vector2(100, 200);
        host.Input.PostPointerDown(p);
        host.Frames(2);
        // False comes from the frame before the press. The press shows for one frame only, while
        // GetMouseButton stays true until the release.
        Assert.Equal(new[] { false, true, false }, seen);
        Assert.True(host.Input.GetMouseButton(0));
        Assert.Equal(p, host.Input.mousePosition);
        // World origin is the middle of the 1920 by 1080 screen and 108 pixels make one unit, so
        // (100, 200) becomes about (-7.96, -3.15).
        Assert.Equal(new Vector3((100 - 960) / 108f, (200 - 540) / 108f, 0), host.Input.MouseWorldPosition);
        driver.Release(p);
        Assert.False(host.Input.GetMouseButton(0));

        host.Input.multiTouchEnabled = false;
        host.Input.PostPointerDown(p, pointerId: 1);
        host.Frames(1);
        // With multi-touch off, a pointer with id 1 is ignored even though no other pointer is
        // down.
        Assert.False(host.Input.IsPointerDown(1));
    }
}
