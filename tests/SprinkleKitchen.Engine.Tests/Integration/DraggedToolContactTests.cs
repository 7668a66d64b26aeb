/*
 * Checks that moving an object, by pointer or by tween, starts and ends collider contacts at the
 * right frame. Kitchen places a flour tool far from a bowl; the tests move the tool, and its
 * contact callbacks write to an event list that the tests compare. Touching the bowl sets Used,
 * after which further drag events no longer move the tool. The last test needs no canvas and
 * checks that world colliders take part in hit testing too.
 */
using System.Numerics;
using SprinkleKitchen.Engine.Tests.Support;

namespace SprinkleKitchen.Engine.Tests.Integration;

/// <summary>The pointer, the tweens and the contacts working together, as in a kitchen scene.</summary>
public class DraggedToolContactTests
{
    private sealed class Tool : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        public Canvas canvas = null!;
        public readonly List<string> Events = new();
        public bool Used;

        public void OnBeginDrag(PointerEventData d) { }
        public void OnDrag(PointerEventData d)
        {
            // Once the bowl has been touched the drag goes on and still ends with its own event,
            // but the tool stays where the contact happened.
            if (!Used) transform.anchoredPosition += d.delta / canvas.scaleFactor;
        }
        public void OnEndDrag(PointerEventData d) => Events.Add("released");
        protected override void OnTriggerEnter2D(Collider2D other)
        {
            // The frame number lets a test prove in which frame a contact was reported, not just
            // that it was.
            Events.Add($"enter {other.name} at frame {Time.frameCount}");
            if (other.name == "bowl") Used = true;
        }
        protected override void OnTriggerExit2D(Collider2D other) => Events.Add($"exit {other.name}");
    }

    /// <summary>
    /// The bowl covers x from 100 to 500 and y from -225 to 25. The tool is 180 by 240, so it
    /// touches once its centre is beyond x = 10 and below y = 145. It starts at (-600, 200), clear
    /// of both.
    /// </summary>
    private static (EngineHost, HeadlessDriver, Tool, GameObject bowl) Kitchen()
    {
        Tool tool = null!;
        GameObject bowl = null!;
        var host = TestHost.Create(("Kitchen", h =>
        {
            var root = h.CreateObject("Canvas");
            var canvas = root.AddComponent<Canvas>();
            bowl = h.CreateObject("bowl", root.transform);
            bowl.transform.anchoredPosition = new Vector2(300, -100);
            bowl.transform.sizeDelta = new Vector2(400, 250);
            bowl.AddComponent<Image>();
            // Each collider has the size of its picture, so contact begins where the pictures
            // meet.
            bowl.AddComponent<BoxCollider2D>(c => c.size = new Vector2(400, 250));
            var flour = h.CreateObject("flour", root.transform);
            flour.transform.anchoredPosition = new Vector2(-600, 200);
            flour.transform.sizeDelta = new Vector2(180, 240);
            flour.AddComponent<Image>();
            flour.AddComponent<BoxCollider2D>(c => { c.size = new Vector2(180, 240); c.isTrigger = true; });
            tool = flour.AddComponent<Tool>(t => t.canvas = canvas);
        }));
        return (host, new HeadlessDriver(host), tool, bowl);
    }

    [Fact]
    public void A_drag_that_reaches_the_target_starts_one_contact_and_freezes_the_tool_there()
    {
        var (host, driver, tool, _) = Kitchen();
        // The path runs from (-600, 200) to (300, -100). Contact comes about two thirds along,
        // when x passes 10, so several frames of movement remain for Used to stop.
        driver.Drag("flour", "bowl", frames: 20);

        var enters = tool.Events.Where(e => e.StartsWith("enter bowl")).ToList();
        Assert.Single(enters);
        Assert.Equal("released", tool.Events[^1]);
        // Frozen at the contact: short of the bowl's centre, and not sent back.
        var x = tool.transform.anchoredPosition.X;
        Assert.InRange(x, -600f, 300f);
        Assert.DoesNotContain(tool.Events, e => e.StartsWith("exit"));
    }

    [Theory]
    [InlineData(true)]  // the last move and the release were queued between the same two frames
    [InlineData(false)] // the release alone carries the last stretch of the movement
    public void A_release_over_the_target_in_the_frame_of_the_last_move_still_reaches_it(bool separateMove)
    {
        var (host, driver, tool, bowl) = Kitchen();
        var from = driver.ScreenPointOf(driver.Find("flour"));
        var to = driver.ScreenPointOf(bowl);
        driver.Press(from);
        // 30 percent of the way puts the tool near (-330, 110): the drag has begun, but the bowl
        // is still far off.
        host.Input.PostPointerMove(Vector2.Lerp(from, to, 0.3f));
        driver.Step();
        if (separateMove) host.Input.PostPointerMove(to);
        host.Input.PostPointerUp(to);
        driver.Step();

        // The move was handled and its contact reported in that frame; the release comes a frame later.
        Assert.Equal(["enter bowl at frame 3"], tool.Events);
        Assert.True(host.Input.GetMouseButton());
        driver.Step();
        Assert.Equal(["enter bowl at frame 3", "released"], tool.Events);
        Assert.False(host.Input.GetMouseButton());
    }

    [Fact]
    public void A_release_without_movement_in_its_frame_is_handled_in_that_frame()
    {
        var (host, driver, tool, _) = Kitchen();
        var from = driver.ScreenPointOf(driver.Find("flour"));
        driver.Press(from);
        // 40 pixels are enough to begin a drag, and upwards leads away from the bowl, so no
        // contact event can appear.
        host.Input.PostPointerMove(from + new Vector2(0, 40));
        driver.Step();
        host.Input.PostPointerUp(from + new Vector2(0, 40));
        driver.Step();
        // The release point equals the last move, so nothing has to be delivered first and a
        // single Step is enough.
        Assert.Equal(["released"], tool.Events);
        Assert.False(host.Input.GetMouseButton());
    }

    [Fact]
    public void A_tweened_tool_starts_and_ends_contacts_and_disabling_the_target_collider_ends_it()
    {
        var (host, _, tool, bowl) = Kitchen();
        tool.transform.MoveLocal(new Vector3(300, -100, 0), 0.5f).Ease(Ease.Linear);
        // The tween lasts 0.5 seconds; the extra 0.1 makes sure it has finished. Used is set on
        // contact but does not stop the tool, because only OnDrag reads it.
        host.Seconds(0.6);
        Assert.Single(tool.Events, e => e.StartsWith("enter bowl"));

        bowl.GetComponent<BoxCollider2D>()!.enabled = false;
        // Contacts are worked out while a frame runs, so a change to a collider shows in the
        // events only after one.
        host.Frames(1);
        Assert.Equal("exit bowl", tool.Events[^1]);

        bowl.GetComponent<BoxCollider2D>()!.enabled = true;
        host.Frames(1);
        Assert.StartsWith("enter bowl", tool.Events[^1]);

        tool.transform.MoveLocal(new Vector3(-600, 200, 0), 0.5f);
        host.Seconds(0.6);
        Assert.Equal("exit bowl", tool.Events[^1]);
    }

    [Fact]
    public void World_colliders_take_presses_where_no_ui_graphic_lies()
    {
        var host = TestHost.Empty();
        var brick = host.CreateObject("brick");
        brick.transform.position = new Vector3(2, 1, 0);
        brick.AddComponent<BoxCollider2D>().size = new Vector2(1, 0.5f);
        var front = host.CreateObject("front");
        front.transform.position = new Vector3(2, 1, 0);
        front.AddComponent<CircleCollider2D>().radius = 0.2f;
        var screen = host.Screen.WorldToScreenPoint(new Vector3(2, 1, 0));
        Assert.Same(front, host.Input.Raycast(screen)); // later in the hierarchy = drawn on top
        // This point is 0.4 from the centre: outside the circle's radius of 0.2, but within the
        // brick's half width of 0.5.
        Assert.Same(brick, host.Input.Raycast(host.Screen.WorldToScreenPoint(new Vector3(2.4f, 1, 0))));
        Assert.Null(host.Input.Raycast(host.Screen.WorldToScreenPoint(new Vector3(-2, 1, 0))));
    }
}
