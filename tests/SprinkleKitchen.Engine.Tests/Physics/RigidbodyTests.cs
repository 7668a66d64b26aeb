/*
 * Drives the 2D physics through a running engine host and checks where bodies end up, how fast
 * they move and which collision messages they raise. A test passes a scene-building callback to
 * TestHost.Create, which fills captured locals such as ball, so those locals are usable once
 * Create has returned. It then advances time with Frames or Seconds, at 60 frames to the second,
 * and compares the result with values worked out by hand. Ball and Wall build the common objects,
 * and ContactLog components record hits and leaves as strings.
 */
using System.Numerics;
using SprinkleKitchen.Engine;
using SprinkleKitchen.Engine.Tests.Support;

namespace SprinkleKitchen.Engine.Tests.Physics;

public class RigidbodyTests
{
    /// <summary>
    /// Frictionless and fully elastic. The bounce test gives it to the ball as well as the walls,
    /// so neither side of a contact takes speed away.
    /// </summary>
    private static readonly PhysicsMaterial2D Bouncy = new(friction: 0f, bounciness: 1f);

    /// <summary>
    /// Adds the collider before the body and runs configure inside the AddComponent callback, so
    /// velocity, mass and the rest are set while the body is being added. Without configure the
    /// body keeps its defaults and falls under gravity. The owning object is reached through the
    /// returned body's gameObject.
    /// </summary>
    private static Rigidbody2D Ball(EngineHost h, string name, Vector2 at, float radius = 0.25f, Action<Rigidbody2D>? configure = null)
    {
        var go = h.CreateObject(name);
        go.transform.position = new Vector3(at, 0);
        go.AddComponent<CircleCollider2D>(c => c.radius = radius);
        return go.AddComponent<Rigidbody2D>(rb => configure?.Invoke(rb));
    }

    /// <summary>
    /// Gets a collider but no Rigidbody2D, so it stays put when something hits it. With no material
    /// given, sharedMaterial is set to null.
    /// </summary>
    private static GameObject Wall(EngineHost h, string name, Vector2 at, Vector2 size, PhysicsMaterial2D? material = null)
    {
        var go = h.CreateObject(name);
        go.transform.position = new Vector3(at, 0);
        go.AddComponent<BoxCollider2D>(c => { c.size = size; c.sharedMaterial = material; });
        return go;
    }

    /// <summary>
    /// Runs 600 frames, ten seconds, and checks position and speed after each one, so a single
    /// frame spent outside the walls or a slow loss of speed fails at the frame where it happens.
    /// </summary>
    [Theory]
    [InlineData(8f, 1f, CollisionDetectionMode2D.Discrete)]      // a brisk ball between thick walls
    [InlineData(90f, 0.1f, CollisionDetectionMode2D.Continuous)] // covers fifteen wall thicknesses a frame: only a swept ball stays in
    public void Ball_with_full_bounce_between_walls_keeps_its_speed(float speed, float wallThickness, CollisionDetectionMode2D mode)
    {
        Rigidbody2D ball = null!;
        var host = TestHost.Create(("Test", h =>
        {
            // Shifting the centre outwards by half the thickness keeps the inner face at x = -4
            // whatever the thickness: a 0.1 wall is centred on -4.05 and spans -4.1 to -4.
            Wall(h, "Left", new Vector2(-4 - wallThickness / 2, 0), new Vector2(wallThickness, 10), Bouncy);
            Wall(h, "Right", new Vector2(4 + wallThickness / 2, 0), new Vector2(wallThickness, 10), Bouncy);
            ball = Ball(h, "Ball", Vector2.Zero, configure: rb =>
            {
                rb.gravityScale = 0;
                rb.velocity = new Vector2(speed, 0);
                rb.sharedMaterial = Bouncy;
                rb.collisionDetectionMode = mode;
            });
            ball.gameObject.AddComponent<ContactLog>();
        }));
        var log = ball.GetComponent<ContactLog>()!;
        for (var frame = 0; frame < 600; frame++)
        {
            host.Frames(1);
            var x = ball.transform.position.X;
            // Bounds the centre, not the edge. The centre should turn back at 3.75, so this allows
            // a quarter unit of overlap but fails once the ball is through a wall.
            Assert.InRange(x, -4f, 4f);
            Assert.InRange(ball.velocity.Length(), speed * 0.99f, speed * 1.01f);
        }
        // ContactLog also records "leave" entries, so the prefix picks out the hits.
        var bounces = log.Events.Count(e => e.StartsWith("hit "));
        // One crossing is 7.5 units: 8 between the faces less the ball's 0.5 diameter. At speed 8
        // the ball covers 80 units, so 10 whole crossings, and at least 9 hits are required; at
        // speed 90 it is 120 and 119. The one spare hit allows for the start in the middle and for
        // frame rounding.
        Assert.True(bounces >= (int)(speed * 10 / 7.5f) - 1, $"only {bounces} bounces");
        Assert.Equal(0f, ball.velocity.Y, 3);
    }

    /// <summary>
    /// Expects the free-fall results y = -g·t²/2 and v = -g·t after one second. Scale 1 gives
    /// -4.905 units and -9.81 units/s, scale 2 twice that, and scale 0 must leave the ball hanging
    /// still.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]
    [InlineData(1f)]
    [InlineData(2f)]
    public void Gravity_scale_scales_the_fall(float scale)
    {
        Rigidbody2D ball = null!;
        var host = TestHost.Create(("Test", h => ball = Ball(h, "Ball", Vector2.Zero, configure: rb => rb.gravityScale = scale)));
        host.Seconds(1);
        var expected = -0.5f * 9.81f * scale;
        // The values are negative, so the 1.03 factor makes the lower bound. The 3% leaves room
        // for integrating in steps, and the 1e-4 keeps the range from shrinking to a point when
        // scale is 0.
        Assert.InRange(ball.transform.position.Y, expected * 1.03f - 1e-4f, expected * 0.97f + 1e-4f);
        Assert.Equal(-9.81f * scale, ball.velocity.Y, 0.01f);
    }

    [Fact]
    public void World_gravity_is_settable()
    {
        Rigidbody2D ball = null!;
        var host = TestHost.Create(("Test", h => ball = Ball(h, "Ball", Vector2.Zero)));
        // Set after the scene is built but before the first frame, so the whole second runs under
        // the new gravity. The ball must gain 2 units/s sideways and nothing downwards, which
        // shows that the default is replaced and not added to.
        host.Physics.gravity = new Vector2(2, 0);
        host.Seconds(1);
        Assert.Equal(2f, ball.velocity.X, 2);
        Assert.Equal(0f, ball.velocity.Y, 4);
    }

    /// <summary>
    /// The flags are compared in both directions: a frozen axis must stay put and a free one must
    /// have moved. The crate therefore starts with speed along x, speed along y and spin, so that a
    /// free axis can't pass as held.
    /// </summary>
    [Theory]
    [InlineData(RigidbodyConstraints2D.FreezePositionX, true, false, false)]
    [InlineData(RigidbodyConstraints2D.FreezePositionY, false, true, false)]
    [InlineData(RigidbodyConstraints2D.FreezeRotation, false, false, true)]
    [InlineData(RigidbodyConstraints2D.FreezeAll, true, true, true)]
    [InlineData(RigidbodyConstraints2D.None, false, false, false)]
    public void Freeze_constraints_hold_their_axis(RigidbodyConstraints2D constraints, bool xHeld, bool yHeld, bool rotationHeld)
    {
        Rigidbody2D body = null!;
        var host = TestHost.Create(("Test", h =>
        {
            var go = h.CreateObject("Crate");
            go.transform.position = new Vector3(1, 2, 0);
            go.AddComponent<BoxCollider2D>();
            body = go.AddComponent<Rigidbody2D>(rb =>
            {
                rb.constraints = constraints;
                rb.velocity = new Vector2(3, 1);
                rb.angularVelocity = 90;
            });
        }));
        host.Seconds(1);
        var p = body.transform.position;
        Assert.Equal(xHeld, MathF.Abs(p.X - 1) < 1e-4f);
        Assert.Equal(yHeld, MathF.Abs(p.Y - 2) < 1e-4f);
        Assert.Equal(rotationHeld, MathF.Abs(body.transform.eulerZ) < 1e-3f);
        // The velocity of 3 given at setup must read back as exactly zero on a frozen axis, not
        // merely fail to move the crate.
        if (xHeld) Assert.Equal(0f, body.velocity.X);
        if (yHeld) Assert.Equal(0f, body.velocity.Y);
    }

    [Fact]
    public void Collision_callbacks_carry_the_other_name_and_tag_and_the_approach_velocity()
    {
        var host = TestHost.Create(("Test", h =>
        {
            // The 0.8 bounciness throws the ball back up, which is what produces the "leave"
            // entry.
            var floor = Wall(h, "Floor", new Vector2(0, -1), new Vector2(10, 1), new PhysicsMaterial2D(0.4f, 0.8f));
            floor.tag = "Ground";
            floor.AddComponent<ContactLog>();
            var ball = Ball(h, "Ball", new Vector2(0, 2));
            ball.gameObject.tag = "Player";
            ball.gameObject.AddComponent<ContactLog>();
        }));
        var ballLog = host.Find("Ball")!.GetComponent<ContactLog>()!;
        var floorLog = host.Find("Floor")!.GetComponent<ContactLog>()!;
        // Stops as soon as the ball has hit and left, before it can land again and add a third
        // entry. The 120-frame cap ends the loop if the contact never comes.
        for (var i = 0; i < 120 && ballLog.Events.Count < 2; i++) host.Frames(1);

        Assert.Equal(["hit Floor/Ground", "leave Floor/Ground"], ballLog.Events);
        Assert.Equal(["hit Ball/Player", "leave Ball/Player"], floorLog.Events);
        // Falling about 2.25 units: about 6.6 units/s; the floor approaches the ball from below.
        Assert.InRange(ballLog.HitVelocities[0].Y, 5.5f, 7.5f);
        // Each side sees the other one approaching, so the two logs hold the same speed with
        // opposite signs.
        Assert.Equal(-ballLog.HitVelocities[0].Y, floorLog.HitVelocities[0].Y, 4);
    }

    /// <summary>
    /// The three ways of removing the floor must look the same to the crate: a "leave" message,
    /// then a fall. A sleeping body isn't simulated, so without being woken it would hang in
    /// mid-air.
    /// </summary>
    [Theory]
    [InlineData("disable")]
    [InlineData("hide")]
    [InlineData("destroy")]
    public void Taking_away_the_floor_ends_the_collision_and_wakes_the_crate_that_slept_on_it(string how)
    {
        Rigidbody2D crate = null!;
        var host = TestHost.Create(("Test", h =>
        {
            Wall(h, "Floor", new Vector2(0, -1), new Vector2(10, 1));
            var go = h.CreateObject("Crate");
            go.AddComponent<BoxCollider2D>(c => c.size = new Vector2(0.5f, 0.5f));
            crate = go.AddComponent<Rigidbody2D>();
            go.AddComponent<ContactLog>();
        }));
        host.Seconds(3);
        Assert.Equal(-0.25f, crate.transform.position.Y, 0.02f); // resting on the floor's top at -0.5
        // Guards the premise of the test. If the crate were still awake here, the fall below would
        // prove nothing about waking.
        Assert.False(crate.Body!.Awake);

        var floor = host.Find("Floor")!;
        if (how == "disable") floor.GetComponent<BoxCollider2D>()!.enabled = false;
        else if (how == "hide") floor.SetActive(false);
        else host.Destroy(floor);
        host.Seconds(1);
        // Reads the last entry because the landing may have logged others before it. The name and
        // tag must still be available even when the floor was destroyed.
        Assert.Equal("leave Floor/Untagged", crate.GetComponent<ContactLog>()!.Events[^1]);
        // One second of free fall from -0.25 takes the crate to about -5.2, so -2 is a wide
        // margin.
        Assert.True(crate.transform.position.Y < -2, $"crate still at {crate.transform.position.Y}");
    }

    // A ball dropped onto solid polygons: a concave L (upper arm top at y 2, lower arm top at y 1, notch
    // above x 1..2) and a 20-sided disc of radius 2 (more points than one Aether polygon takes; flat top at 1.975).
    [Theory]
    [InlineData("L", 0.5f, 2.25f)]
    [InlineData("L", 1.5f, 1.25f)]
    [InlineData("disc", 0f, 2.225f)]
    public void Ball_comes_to_rest_on_a_solid_polygon(string shape, float dropX, float restY)
    {
        Rigidbody2D ball = null!;
        var host = TestHost.Create(("Test", h =>
        {
            // The half step in the angle puts an edge, not a corner, at the top of the disc:
            // points 4 and 5 lie at 81 and 99 degrees, both at height 2·sin 81° = 1.975. With a
            // corner at 90 degrees the ball would balance on a point and could roll off.
            Vector2[] points = shape == "L"
                ? [new(0, 0), new(2, 0), new(2, 1), new(1, 1), new(1, 2), new(0, 2)]
                : Enumerable.Range(0, 20).Select(i => new Vector2(2 * MathF.Cos((i + 0.5f) * MathF.PI / 10), 2 * MathF.Sin((i + 0.5f) * MathF.PI / 10))).ToArray();
            h.CreateObject("Ground").AddComponent<PolygonCollider2D>(c => c.points = points);
            ball = Ball(h, "Ball", new Vector2(dropX, 4));
        }));
        host.Seconds(3);
        Assert.Equal(restY, ball.transform.position.Y, 0.03f);
        // A sideways drift would mean that the polygon was cut into pieces with a wrong slope or
        // gap under the ball.
        Assert.Equal(dropX, ball.transform.position.X, 0.05f);
    }

    [Fact]
    public void Forces_impulses_and_mass()
    {
        Rigidbody2D pushed = null!, kicked = null!;
        var host = TestHost.Create(("Test", h =>
        {
            pushed = Ball(h, "Pushed", Vector2.Zero, configure: rb => { rb.gravityScale = 0; rb.mass = 2; });
            // Placed five units above the other ball so that the two never touch while both move
            // along x.
            kicked = Ball(h, "Kicked", new Vector2(0, 5), configure: rb => { rb.gravityScale = 0; rb.mass = 4; });
        }));
        kicked.AddForce(new Vector2(8, 0), ForceMode2D.Impulse);
        // Checked before any frame has run: an impulse changes the velocity at once, by 8 / 4 = 2.
        Assert.Equal(2f, kicked.velocity.X, 4);
        for (var i = 0; i < 60; i++)
        {
            // The default force mode acts for one step, so the push has to be repeated before each
            // frame to last the whole second.
            pushed.AddForce(new Vector2(4, 0));
            host.Frames(1);
        }
        Assert.Equal(2f, pushed.velocity.X, 3); // 4 N on 2 kg for 1 s
        Assert.Equal(2f, kicked.velocity.X, 4);
        Assert.Equal(2f, kicked.transform.position.X, 2);
    }

    /// <summary>
    /// In 30 frames the ball drifts to x = 0.5, then the transform is set to (-5, 3). The body has
    /// to take over that position and keep its velocity of 1, so 60 more frames bring it to -4. If
    /// the body kept its own position, it would end near 1.5.
    /// </summary>
    [Fact]
    public void Code_that_moves_the_transform_moves_the_body()
    {
        Rigidbody2D ball = null!;
        var host = TestHost.Create(("Test", h => ball = Ball(h, "Ball", Vector2.Zero, configure: rb => { rb.gravityScale = 0; rb.velocity = new Vector2(1, 0); })));
        host.Frames(30);
        ball.transform.position = new Vector3(-5, 3, 0);
        host.Frames(60);
        Assert.Equal(-4f, ball.transform.position.X, 3);
        Assert.Equal(3f, ball.transform.position.Y, 4);
        Assert.Equal(-4f, ball.position.X, 3);
    }

    /// <summary>
    /// The body works in world units while the transform is stored in canvas units. Anchored 108 is
    /// world x = 1; one second at 1 unit/s leads to world 2, which must be written back as 2 · 108
    /// = 216 canvas units.
    /// </summary>
    [Fact]
    public void Body_under_a_scaled_parent_writes_back_its_world_position()
    {
        Rigidbody2D ball = null!;
        var host = TestHost.Create(("Test", h =>
        {
            var canvas = h.CreateObject("Canvas");
            canvas.transform.localScale = new Vector3(1 / 108f, 1 / 108f, 1);
            var go = h.CreateObject("Token", canvas.transform);
            go.transform.anchoredPosition = new Vector2(108, 0);
            go.AddComponent<CircleCollider2D>(c => c.radius = 50); // 50 canvas units
            ball = go.AddComponent<Rigidbody2D>(rb => { rb.gravityScale = 0; rb.velocity = new Vector2(1, 0); });
        }));
        host.Seconds(1);
        Assert.Equal(2f, ball.transform.position.X, 3);
        Assert.Equal(216f, ball.transform.anchoredPosition.X, 1);
    }

    /// <summary>
    /// The paddle moves 0.05 a frame, or 3 units/s. Its right face starts at 0.5 and the ball's
    /// near edge at 1.25, so they meet around i = 15 and the remaining frames push the ball.
    /// </summary>
    [Fact]
    public void Kinematic_MovePosition_arrives_and_pushes_a_dynamic_body()
    {
        Rigidbody2D paddle = null!, ball = null!;
        var host = TestHost.Create(("Test", h =>
        {
            var go = h.CreateObject("Paddle");
            go.AddComponent<BoxCollider2D>(c => c.size = new Vector2(1, 1));
            paddle = go.AddComponent<Rigidbody2D>(rb => rb.bodyType = RigidbodyType2D.Kinematic);
            ball = Ball(h, "Ball", new Vector2(1.5f, 0), configure: rb => rb.gravityScale = 0);
        }));
        for (var i = 1; i <= 30; i++)
        {
            paddle.MovePosition(new Vector2(i * 0.05f, 0));
            host.Frames(1);
            // The target must be reached within the same frame, also while the ball is being
            // pushed.
            Assert.Equal(i * 0.05f, paddle.transform.position.X, 4);
        }
        // MovePosition must leave no velocity behind, or the paddle would coast on after the last
        // call.
        Assert.Equal(Vector2.Zero, paddle.velocity);
        Assert.True(ball.velocity.X > 0.5f, $"ball at {ball.velocity}");
    }
}
