/*
 * Checks that physics with 50 colliders steps without allocating managed memory once warm. The
 * scene mixes triggers that are moved by hand, crates that fall on a floor and balls that keep
 * bouncing between walls, so contacts begin and end throughout. After 600 warm-up steps the
 * contact counters are reset and 300 steps are measured; the counters then show that there was
 * work to do.
 */
using System.Numerics;
using SprinkleKitchen.Engine;
using SprinkleKitchen.Engine.Tests.Support;

namespace SprinkleKitchen.Engine.Tests.Physics;

public class PhysicsAllocationTests
{
    [Fact]
    public void Fifty_colliders_step_without_allocating_once_warm()
    {
        var movers = new List<Transform>();
        var host = TestHost.Create(("Test", h =>
        {
            var canvas = h.CreateObject("Canvas");
            // Positions and sizes below the canvas are in its own units, 108 to one world unit: a
            // target at y 300 sits at about 2.78.
            canvas.transform.localScale = new Vector3(1 / 108f, 1 / 108f, 1);
            for (var i = 0; i < 16; i++)
            {
                var target = h.CreateObject("Target" + i, canvas.transform);
                target.transform.anchoredPosition = new Vector2(-800 + i * 100, 300);
                target.AddComponent<BoxCollider2D>(c => { c.size = new Vector2(60, 60); c.isTrigger = true; });
                target.AddComponent<ContactCounter>();
            }
            for (var i = 0; i < 12; i++)
            {
                var item = h.CreateObject("Item" + i, canvas.transform);
                // The fourth point lies inside the triangle of the other three, which makes the
                // outline concave.
                item.AddComponent<PolygonCollider2D>(c => { c.isTrigger = true; c.points = [new(-30, -30), new(30, -30), new(0, 40), new(0, 0)]; });
                item.AddComponent<ContactCounter>();
                movers.Add(item.transform);
            }
            var bouncy = new PhysicsMaterial2D(0, 1);
            foreach (var (name, x, y, w, hgt) in new[] { ("Floor", 0f, -4.5f, 16f, 1f), ("Left", -8.5f, 0f, 1f, 10f), ("Right", 8.5f, 0f, 1f, 10f), ("Roof", 0f, 4.5f, 16f, 1f) })
            {
                var wall = h.CreateObject(name);
                wall.transform.position = new Vector3(x, y, 0);
                wall.AddComponent<BoxCollider2D>(c => { c.size = new Vector2(w, hgt); c.sharedMaterial = bouncy; });
            }
            for (var i = 0; i < 16; i++)
            {
                var crate = h.CreateObject("Crate" + i);
                // The floor's top is at -4 and a crate's lower edge starts at -3.9, so each drops
                // 0.1 before landing. At 0.9 apart and 0.8 wide they don't touch at first.
                crate.transform.position = new Vector3(-7 + i * 0.9f, -3.5f, 0);
                crate.AddComponent<BoxCollider2D>(c => c.size = new Vector2(0.8f, 0.8f));
                crate.AddComponent<Rigidbody2D>();
                crate.AddComponent<ContactCounter>();
            }
            for (var i = 0; i < 2; i++)
            {
                var ball = h.CreateObject("Ball" + i);
                ball.transform.position = new Vector3(-2 + 4 * i, 1, 0);
                ball.AddComponent<CircleCollider2D>(c => { c.radius = 0.2f; c.sharedMaterial = bouncy; });
                ball.AddComponent<Rigidbody2D>(rb => { rb.gravityScale = 0; rb.velocity = new Vector2(7, 5 - 10 * i); });
                ball.AddComponent<ContactCounter>();
            }
        }));

        var frame = 0;
        // Items swing 90 units either way along the row of targets, each out of phase with the
        // next by its index, so they enter and leave at different steps. One swing takes about 63
        // steps. Only physics is stepped, not a whole frame.
        void Step()
        {
            frame++;
            for (var i = 0; i < movers.Count; i++)
                movers[i].anchoredPosition = new Vector2(-800 + i * 130 + 90 * MathF.Sin(frame * 0.1f + i), 300);
            host.Physics.Step(TestHost.Frame);
        }

        for (var i = 0; i < 600; i++) Step();
        // Collecting the counters allocates, so it has to happen before the first reading of the
        // allocation counter.
        var counters = host.AllObjects().Select(go => go.GetComponent<ContactCounter>()).OfType<ContactCounter>().ToList();
        foreach (var c in counters) c.Triggers = c.Collisions = 0;

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 300; i++) Step();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // The run really had contacts starting and ending while it was measured.
        Assert.True(counters.Sum(c => c.Triggers) > 50);
        Assert.True(counters.Sum(c => c.Collisions) > 5);
    }

    /// <summary>
    /// Counts in plain fields because it runs inside the measured steps, where building strings or
    /// growing a list would allocate. Starts and ends both count, so one finished touch adds 2.
    /// </summary>
    public sealed class ContactCounter : Component
    {
        public int Triggers;
        public int Collisions;
        protected override void OnTriggerEnter2D(Collider2D other) => Triggers++;
        protected override void OnTriggerExit2D(Collider2D other) => Triggers++;
        protected override void OnCollisionEnter2D(Collision2D collision) => Collisions++;
        protected override void OnCollisionExit2D(Collision2D collision) => Collisions++;
    }
}
