using System.Numerics;
using SprinkleKitchen.Engine;
using SprinkleKitchen.Engine.Tests.Support;

namespace SprinkleKitchen.Engine.Tests.Physics;

public class TriggerContactTests
{
    private const float CanvasScale = 1f / 108f;

    /// <summary>A canvas scaled 1/108 holding a 200 × 100 trigger "Item", and a 1 × 1 world trigger "Target" at the origin.</summary>
    private sealed class Fixture
    {
        public EngineHost Host = null!;
        public GameObject Item = null!;
        public GameObject Target = null!;
        public BoxCollider2D ItemCollider = null!;
        public ContactLog ItemLog = null!;
        public ContactLog TargetLog = null!;

        public static Fixture Create(float itemCanvasX = 1000)
        {
            var f = new Fixture();
            f.Host = TestHost.Create(("Test", host =>
            {
                var canvas = host.CreateObject("Canvas");
                canvas.transform.localScale = new Vector3(CanvasScale, CanvasScale, 1);
                f.Item = host.CreateObject("Item", canvas.transform);
                f.Item.transform.anchoredPosition = new Vector2(itemCanvasX, 0);
                f.ItemCollider = f.Item.AddComponent<BoxCollider2D>(c => { c.size = new Vector2(200, 100); c.isTrigger = true; });
                f.ItemLog = f.Item.AddComponent<ContactLog>();
                f.Target = host.CreateObject("Target");
                f.Target.AddComponent<BoxCollider2D>(c => c.isTrigger = true);
                f.TargetLog = f.Target.AddComponent<ContactLog>();
            }));
            return f;
        }

        public void MoveItemTo(float canvasX) => Item.transform.anchoredPosition = new Vector2(canvasX, 0);
    }

    [Fact]
    public void Item_dragged_onto_target_and_away_starts_and_ends_once()
    {
        var f = Fixture.Create();
        f.Host.Frames(3);
        Assert.Empty(f.TargetLog.Events);

        f.MoveItemTo(0);
        f.Host.Frames(5);
        f.MoveItemTo(20); // still inside: no new start
        f.Host.Frames(5);
        Assert.Equal(["enter Item"], f.TargetLog.Events);
        Assert.Equal(["enter Target"], f.ItemLog.Events);

        f.MoveItemTo(-1000);
        f.Host.Frames(5);
        Assert.Equal(["enter Item", "exit Item"], f.TargetLog.Events);
        Assert.Equal(["enter Target", "exit Target"], f.ItemLog.Events);
    }

    // The item spans 200 canvas units = 1.85 world units; the target's right edge is at world x 0.5 (54 canvas units).
    [Theory]
    [InlineData(150f, true)]   // left edge at 50/108 = 0.46
    [InlineData(170f, false)]  // left edge at 70/108 = 0.65
    [InlineData(-150f, true)]
    [InlineData(-170f, false)]
    public void Canvas_scale_reaches_the_collider_geometry(float canvasX, bool touching)
    {
        var f = Fixture.Create(canvasX);
        f.Host.Frames(1);
        Assert.Equal(touching, f.TargetLog.Events.Count == 1);
        var bounds = f.ItemCollider.bounds;
        Assert.Equal(200f / 108f, bounds.width, 4);
        Assert.Equal(100f / 108f, bounds.height, 4);
    }

    [Fact]
    public void Move_set_every_frame_passes_through_target_with_one_start_and_one_end()
    {
        var host = TestHost.Create(("Test", h =>
        {
            var mover = h.CreateObject("Mover");
            mover.transform.position = new Vector3(-3, 0, 0);
            mover.AddComponent<CircleCollider2D>(c => { c.radius = 0.25f; c.isTrigger = true; });
            var target = h.CreateObject("Target");
            target.AddComponent<BoxCollider2D>(); // solid, no body: a trigger still reports it
            target.AddComponent<ContactLog>();
        }));
        var moverT = host.Find("Mover")!.transform;
        var log = host.Find("Target")!.GetComponent<ContactLog>()!;
        var entered = -1;
        var exited = -1;
        for (var frame = 0; frame <= 60; frame++)
        {
            moverT.position = new Vector3(-3 + frame * 0.1f, 0, 0);
            host.Frames(1);
            if (entered < 0 && log.Events.Count == 1) entered = frame;
            if (exited < 0 && log.Events.Count == 2) exited = frame;
        }
        Assert.Equal(["enter Mover", "exit Mover"], log.Events);
        Assert.Equal(23, entered); // x = -0.7: the first frame the circle's edge is past the box's, at -0.5
        Assert.Equal(38, exited);  // x = 0.8: the first frame the circle is clear of x = 0.5
    }

    [Fact]
    public void Disabling_mid_contact_ends_it_and_enabling_starts_it_again()
    {
        var f = Fixture.Create(0);
        f.Host.Frames(2);
        f.ItemCollider.enabled = false;
        Assert.Equal(["enter Item"], f.TargetLog.Events); // nothing before the next step
        f.Host.Frames(2);
        Assert.Equal(["enter Item", "exit Item"], f.TargetLog.Events);
        // The object stays active, so its other components hear the end too.
        Assert.Equal(["enter Target", "exit Target"], f.ItemLog.Events);

        f.ItemCollider.enabled = true;
        f.Host.Frames(2);
        Assert.Equal(["enter Item", "exit Item", "enter Item"], f.TargetLog.Events);
        Assert.Equal(["enter Target", "exit Target", "enter Target"], f.ItemLog.Events);
    }

    [Fact]
    public void Hiding_ends_the_contact_for_the_visible_side_only_and_showing_starts_it_again()
    {
        var f = Fixture.Create(0);
        f.Host.Frames(2);
        f.Item.SetActive(false);
        f.Host.Frames(2);
        Assert.Equal(["enter Item", "exit Item"], f.TargetLog.Events);
        Assert.Equal(["enter Target"], f.ItemLog.Events);

        f.Item.SetActive(true);
        f.Host.Frames(1);
        Assert.Equal(["enter Item", "exit Item", "enter Item"], f.TargetLog.Events);
        Assert.Equal(["enter Target", "enter Target"], f.ItemLog.Events);
    }

    [Fact]
    public void Destroying_ends_the_contact_for_the_other_side()
    {
        var f = Fixture.Create(0);
        f.Host.Frames(2);
        f.Host.Destroy(f.Item);
        f.Host.Frames(3);
        Assert.Equal(["enter Item", "exit Item"], f.TargetLog.Events);
        Assert.Equal(["enter Target"], f.ItemLog.Events);
    }

    [Fact]
    public void Disabled_component_gets_no_callback_while_its_neighbours_do()
    {
        var f = Fixture.Create();
        var second = f.Target.AddComponent<ContactLog>();
        f.TargetLog.enabled = false;
        f.MoveItemTo(0);
        f.Host.Frames(2);
        f.MoveItemTo(1000);
        f.Host.Frames(2);
        Assert.Empty(f.TargetLog.Events);
        Assert.Equal(["enter Item", "exit Item"], second.Events);
    }

    [Fact]
    public void Changes_made_in_a_callback_take_effect_at_the_next_step()
    {
        var f = Fixture.Create();
        var disabler = f.Target.AddComponent<DisableOtherOnEnter>();
        f.MoveItemTo(0);
        f.Host.Frames(1);
        Assert.Equal(["enter Item"], f.TargetLog.Events);
        Assert.False(f.ItemCollider.enabled);
        f.Host.Frames(1);
        Assert.Equal(["enter Item", "exit Item"], f.TargetLog.Events);
        Assert.Equal(1, disabler.Calls);
    }

    [Fact]
    public void Ends_come_before_starts_in_collider_order()
    {
        // The item moves from target A straight onto targets B and C in one frame.
        var host = TestHost.Create(("Test", h =>
        {
            var item = h.CreateObject("Item");
            item.AddComponent<BoxCollider2D>(c => c.isTrigger = true);
            item.AddComponent<ContactLog>();
            foreach (var (name, x) in new[] { ("A", 0f), ("C", 5f), ("B", 5f) })
            {
                var t = h.CreateObject(name);
                t.transform.position = new Vector3(x, 0, 0);
                t.AddComponent<BoxCollider2D>();
            }
        }));
        host.Frames(1);
        host.Find("Item")!.transform.position = new Vector3(5, 0, 0);
        host.Frames(1);
        Assert.Equal(["enter A", "exit A", "enter C", "enter B"], host.Find("Item")!.GetComponent<ContactLog>()!.Events);
    }

    [Fact]
    public void OverlapPointAll_finds_live_colliders_triggers_included()
    {
        var host = TestHost.Create(("Test", h =>
        {
            h.CreateObject("Solid").AddComponent<CircleCollider2D>();
            h.CreateObject("Trigger").AddComponent<BoxCollider2D>(c => c.isTrigger = true);
            h.CreateObject("Off").AddComponent<BoxCollider2D>(c => c.enabled = false);
            var hidden = h.CreateObject("Hidden");
            hidden.AddComponent<BoxCollider2D>();
            hidden.SetActive(false);
            h.CreateObject("Far").AddComponent<BoxCollider2D>(c => c.offset = new Vector2(3, 0));
        }));
        var results = new List<Collider2D>();
        Assert.Equal(2, host.Physics.OverlapPointAll(new Vector2(0.1f, 0.1f), results));
        Assert.Equal(["Solid", "Trigger"], results.Select(c => c.name));
        Assert.Equal("Far", host.Physics.OverlapPoint(new Vector2(3.4f, -0.4f))?.name);
        Assert.Null(host.Physics.OverlapPoint(new Vector2(3.6f, 0)));
    }

    public sealed class DisableOtherOnEnter : Component
    {
        public int Calls;
        protected override void OnTriggerEnter2D(Collider2D other)
        {
            Calls++;
            other.enabled = false;
        }
    }
}
