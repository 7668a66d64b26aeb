/*
 * Checks when trigger contacts start and end, who hears of them and in which order. Tests change a
 * transform, a collider or an object's state, then run frames, because contacts are worked out in
 * the physics step and not at the moment of the change. ContactLog components turn the callbacks
 * into "enter X" and "exit X" strings, and comparing the full list also catches repeated or
 * missing messages. Fixture supplies the usual pair, an item under a scaled canvas and a target in
 * world units; other tests build their own scene.
 */
using System.Numerics;
using SprinkleKitchen.Engine;
using SprinkleKitchen.Engine.Tests.Support;

namespace SprinkleKitchen.Engine.Tests.Physics;

public class TriggerContactTests
{
    /// <summary>
    /// 108 canvas units make one world unit, so the item's 200 × 100 box is about 1.85 × 0.93 in
    /// the world.
    /// </summary>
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

        /// <summary>
        /// The default of 1000 canvas units is about 9.3 world units, well clear of the target.
        /// Contact begins where the centres are less than 154 canvas units apart, half the item
        /// (100) plus half the target (54), so passing 0 starts with the two overlapping. Neither
        /// object has a Rigidbody2D.
        /// </summary>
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

        /// <summary>
        /// Changes the transform and nothing else. The logs don't react until the host has run a
        /// frame.
        /// </summary>
        public void MoveItemTo(float canvasX) => Item.transform.anchoredPosition = new Vector2(canvasX, 0);
    }

    /// <summary>
    /// Each position is held for several frames, so a contact reported again on every step would
    /// show up as extra entries.
    /// </summary>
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
        // Compares a flag with a flag, so the cases at ±170 also prove that nothing was logged.
        Assert.Equal(touching, f.TargetLog.Events.Count == 1);
        // Bounds are in world units, so they must include the canvas scale and not return the raw
        // 200 × 100.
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
            // Being solid, it also shows that one trigger in the pair is enough for the contact.
            target.AddComponent<BoxCollider2D>(); // solid, no body: a trigger still reports it
            target.AddComponent<ContactLog>();
        }));
        var moverT = host.Find("Mover")!.transform;
        var log = host.Find("Target")!.GetComponent<ContactLog>()!;
        // -1 stands for "not seen yet"; frame numbers start at 0.
        var entered = -1;
        var exited = -1;
        for (var frame = 0; frame <= 60; frame++)
        {
            // Steps of 0.1 never land on the touching positions of ±0.75. Frame 22 puts the centre
            // at -0.8 and frame 23 at -0.7, so rounding can't shift the expected frame.
            moverT.position = new Vector3(-3 + frame * 0.1f, 0, 0);
            host.Frames(1);
            if (entered < 0 && log.Events.Count == 1) entered = frame;
            if (exited < 0 && log.Events.Count == 2) exited = frame;
        }
        Assert.Equal(["enter Mover", "exit Mover"], log.Events);
        Assert.Equal(23, entered); // x = -0.7: the first frame the circle's edge is past the box's, at -0.5
        Assert.Equal(38, exited);  // x = 0.8: the first frame the circle is clear of x = 0.5
    }

    /// <summary>
    /// Disabling the collider leaves its object active, so both sides hear the end. After enabling
    /// it the boxes still overlap, and that counts as a new contact although nothing moved.
    /// </summary>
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

    /// <summary>
    /// A hidden object gets no callback, so the item never hears the exit and logs two enters in a
    /// row once it is shown again. A component that counts enters against exits can't rely on them
    /// being paired across a hide.
    /// </summary>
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
        // The log is still readable as a plain object after its owner was destroyed. It must not
        // have received an exit on the way out.
        Assert.Equal(["enter Target"], f.ItemLog.Events);
    }

    /// <summary>
    /// Two logs sit on the same object and one is disabled. The callbacks must be filtered by
    /// component, not by object.
    /// </summary>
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

    /// <summary>
    /// The callback disables the item's collider in the middle of delivery. The enter must still be
    /// logged in that frame, the exit follows one step later, and Calls stays at 1 because the
    /// disabled collider can't enter again.
    /// </summary>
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
            // C is created before B although both stand at x = 5. The expected "enter C", "enter
            // B" therefore follows creation order, not the alphabet.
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
        // A's exit comes before the new enters although all three fall in the same step, so a
        // listener can let go of the old target before it takes a new one.
        Assert.Equal(["enter A", "exit A", "enter C", "enter B"], host.Find("Item")!.GetComponent<ContactLog>()!.Events);
    }

    // Neither object moves, and their boxes overlap all along: the item (a 0.8 square at 1.6, 1.6) sits in the notch
    // of the target's L, or just off its circle, and comes to overlap and part only through a change of geometry, or
    // of which of the pair is a trigger.
    [Theory]
    [InlineData("item box size")]
    [InlineData("item offset")]
    [InlineData("target polygon points")]
    [InlineData("target circle radius")]
    [InlineData("target made a trigger")]
    public void Geometry_changed_where_nothing_moved_starts_and_ends_the_contact(string how)
    {
        // The item covers 1.2 to 2.0 on both axes. The notched shape is empty there, since its
        // arms end at 1; the filled square covers it.
        var notched = new Vector2[] { new(0, 0), new(2, 0), new(2, 1), new(1, 1), new(1, 2), new(0, 2) };
        var filled = new Vector2[] { new(0, 0), new(2, 0), new(2, 2), new(0, 2) };
        var host = TestHost.Create(("Test", h =>
        {
            var item = h.CreateObject("Item");
            item.transform.position = new Vector3(1.6f, 1.6f, 0);
            item.AddComponent<BoxCollider2D>(c =>
            {
                // In the last case both colliders begin solid and have no body, so their overlap
                // reports nothing until the target becomes a trigger.
                c.isTrigger = how != "target made a trigger";
                // The solid item reaches into the solid target's arms from the start.
                c.size = c.isTrigger ? new Vector2(0.8f, 0.8f) : new Vector2(1.6f, 1.6f);
            });
            item.AddComponent<ContactLog>();
            var target = h.CreateObject("Target");
            if (how == "target circle radius") target.AddComponent<CircleCollider2D>(c => c.radius = 1.5f); // 1.70 from the item's corner
            else target.AddComponent<PolygonCollider2D>(c => c.points = notched);
        }));
        var item = host.Find("Item")!.GetComponent<BoxCollider2D>()!;
        var target = host.Find("Target")!;
        // Makes one change for the case under test: true brings the pair into contact, false
        // restores the starting state. For example, the offset of -0.5 lowers the item's bottom
        // edge from 1.2 to 0.7, into the lower arm; radius 2 reaches past the item's corner at
        // distance 1.70.
        void Change(bool reach)
        {
            switch (how)
            {
                case "item box size": item.size = new Vector2(reach ? 1.6f : 0.8f, reach ? 1.6f : 0.8f); break;
                case "item offset": item.offset = reach ? new Vector2(0, -0.5f) : Vector2.Zero; break;
                case "target polygon points": target.GetComponent<PolygonCollider2D>()!.points = reach ? filled : notched; break;
                case "target circle radius": target.GetComponent<CircleCollider2D>()!.radius = reach ? 2 : 1.5f; break;
                case "target made a trigger": target.GetComponent<PolygonCollider2D>()!.isTrigger = reach; break;
            }
        }
        var log = item.GetComponent<ContactLog>()!;

        host.Frames(2);
        // The bounding boxes already overlap, so an empty log shows that the true shapes are
        // compared.
        Assert.Empty(log.Events);
        Change(reach: true);
        host.Frames(2);
        Assert.Equal(["enter Target"], log.Events);
        Change(reach: false);
        host.Frames(2);
        Assert.Equal(["enter Target", "exit Target"], log.Events);
    }

    /// <summary>
    /// The queries run before any frame, so they must see colliders that no step has processed yet.
    /// "Off" and "Hidden" also cover the point (0.1, 0.1) and must be left out because they aren't
    /// live.
    /// </summary>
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
        // The offset of 3 moves the box to x 2.5..3.5, so 3.4 is inside and 3.6 outside, while its
        // object stays at the origin.
        Assert.Equal("Far", host.Physics.OverlapPoint(new Vector2(3.4f, -0.4f))?.name);
        Assert.Null(host.Physics.OverlapPoint(new Vector2(3.6f, 0)));
    }

    /// <summary>
    /// Changes the physics world from inside a callback by switching off the collider that has just
    /// entered, and counts how often it was called.
    /// </summary>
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
