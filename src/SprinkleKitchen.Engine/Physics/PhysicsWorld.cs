using System.Numerics;
using AetherBody = nkast.Aether.Physics2D.Dynamics.Body;
using AetherBodyType = nkast.Aether.Physics2D.Dynamics.BodyType;
using AetherWorld = nkast.Aether.Physics2D.Dynamics.World;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using CircleShape = nkast.Aether.Physics2D.Collision.Shapes.CircleShape;
using Contact = nkast.Aether.Physics2D.Dynamics.Contacts.Contact;
using PolygonShape = nkast.Aether.Physics2D.Collision.Shapes.PolygonShape;
using Shape = nkast.Aether.Physics2D.Collision.Shapes.Shape;
using Vertices = nkast.Aether.Physics2D.Common.Vertices;

namespace SprinkleKitchen.Engine;

/// <summary>
/// The host's 2-D physics: colliders, trigger contacts and an Aether.Physics2D world for rigid bodies.
/// <para>One <see cref="Step"/> (frame phase 2, after pointer events, before Update):</para>
/// <list type="number">
/// <item>bodies and solid colliders are brought in line with the objects: transforms that code moved are pushed
/// into their bodies, fixtures follow enabling, hiding, re-parenting, geometry and material changes;</item>
/// <item>the world is stepped in equal sub-steps of at most 1/60 s (forces, gravity scale, freeze constraints,
/// MovePosition applied in each), unless no dynamic or kinematic body is simulated;</item>
/// <item>dynamic and kinematic bodies are written back to their transforms (world position, z rotation);</item>
/// <item>contacts are gathered: solid pairs from Aether's touching contacts, trigger pairs (at least one trigger)
/// from the colliders' current world shapes (a pair whose shapes both sit where they sat at the last step keeps
/// that step's answer);</item>
/// <item>the differences against the previous step are reported: every end first (trigger exits, then collision
/// exits), then every start (trigger enters, then collision enters, then solid contacts that began and ended
/// within this step's sub-steps), each list in collider-id order (creation order). A pair's lower-id object
/// is called first, then the other, each on every active and enabled component.</item>
/// </list>
/// Callbacks run after the sets are final, so what they change (disabling, moving, destroying) shows at the next step.
/// </summary>
public sealed class PhysicsWorld
{
    private const double MaxSubStep = 1.0 / 60.0;
    private const float RadToDeg = 180f / MathF.PI;
    private const float DegToRad = MathF.PI / 180f;
    private static readonly string[] EventNames = ["OnTriggerEnter2D", "OnTriggerExit2D", "OnCollisionEnter2D", "OnCollisionExit2D"];

    private readonly EngineHost _host;
    private readonly AetherWorld _world;
    // In creation order, which is id order.
    private readonly GrowableBuffer<Collider2D> _colliders = new();
    private readonly GrowableBuffer<Rigidbody2D> _bodies = new();
    private readonly GrowableBuffer<Collider2D> _live = new();
    // Scratch for placing a collider's pieces: a shape that swells rebuilds its fixtures every frame of the swell.
    private readonly Vertices _vertices = new(8);
    private Vector2[] _placed = new Vector2[8];
    private readonly Vector2[] _chunk = new Vector2[nkast.Aether.Physics2D.Settings.MaxPolygonVertices];
    private GrowableBuffer<ColliderPair> _triggersBefore = new();
    private GrowableBuffer<ColliderPair> _triggersNow = new();
    // The pairs whose overlap was worked out at the last step and this one, with the answers.
    private GrowableBuffer<OverlapTest> _testedBefore = new();
    private GrowableBuffer<OverlapTest> _testedNow = new();
    private GrowableBuffer<ColliderPair> _collisionsBefore = new();
    private GrowableBuffer<ColliderPair> _collisionsNow = new();
    private readonly GrowableBuffer<ColliderPair> _begun = new();
    private readonly GrowableBuffer<ContactEvent> _events = new();
    private Vector2 _gravity = new(0f, -9.81f);
    private Collision2D? _collision;
    private int _nextId;
    private int _attachVersion = -1;
    private bool _attachDirty = true;

    internal PhysicsWorld(EngineHost host)
    {
        _host = host;
        _world = new AetherWorld(new AVector2(_gravity.X, _gravity.Y));
        _world.ContactManager.BeginContact = OnBeginContact;
    }

    /// <summary>World gravity in units per second squared; each body scales it by its gravity scale.</summary>
    public Vector2 gravity
    {
        get => _gravity;
        set
        {
            _gravity = value;
            _world.Gravity = new AVector2(value.X, value.Y);
        }
    }

    /// <summary>Fills <paramref name="results"/> (cleared first) with every collider that counts now and contains the
    /// world point, triggers included, in creation order; returns how many.</summary>
    public int OverlapPointAll(Vector2 worldPoint, List<Collider2D> results)
    {
        results.Clear();
        RefreshAttachments();
        for (var i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            if (c.IsLive && c.PlacedShape().Contains(worldPoint)) results.Add(c);
        }
        return results.Count;
    }

    /// <summary>The first collider (creation order) that counts now and contains the world point, or null.</summary>
    public Collider2D? OverlapPoint(Vector2 worldPoint)
    {
        RefreshAttachments();
        for (var i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            if (c.IsLive && c.PlacedShape().Contains(worldPoint)) return c;
        }
        return null;
    }

    internal void Step(double dt)
    {
        _begun.Clear();
        RefreshAttachments();
        SyncBodies();
        SyncColliders();
        if (dt > 0) Simulate(dt);
        WriteBack();
        CollectCollisions();
        CollectTriggers();
        BuildEvents();
        Dispatch();
    }

    internal void Register(Collider2D c)
    {
        c.Id = ++_nextId;
        _colliders.Add(c);
        _attachDirty = true;
    }

    internal void Unregister(Collider2D c)
    {
        RemoveFixtures(c);
        if (c.StaticBody != null)
        {
            _world.Remove(c.StaticBody);
            c.StaticBody = null;
        }
        RemoveFrom(_colliders, c);
        _attachDirty = true;
    }

    internal void Register(Rigidbody2D rb)
    {
        _bodies.Add(rb);
        _attachDirty = true;
    }

    internal void Unregister(Rigidbody2D rb)
    {
        var body = rb.Body;
        if (body != null)
        {
            // The body takes its fixtures with it.
            for (var i = 0; i < _colliders.Count; i++)
            {
                var c = _colliders[i];
                if (c.FixtureBody != body) continue;
                c.Fixtures.Clear();
                c.FixtureBody = null;
            }
            WakeTouching(body);
            _world.Remove(body);
            rb.Body = null;
        }
        RemoveFrom(_bodies, rb);
        _attachDirty = true;
    }

    private static void RemoveFrom<T>(GrowableBuffer<T> buffer, T item) where T : class
    {
        for (var i = 0; i < buffer.Count; i++)
        {
            if (buffer[i] != item) continue;
            buffer.RemoveAt(i);
            return;
        }
    }

    /// <summary>Finds each collider's rigid body again when the hierarchy or the set of bodies changed.</summary>
    internal void RefreshAttachments()
    {
        if (!_attachDirty && _attachVersion == _host.HierarchyVersion) return;
        _attachDirty = false;
        _attachVersion = _host.HierarchyVersion;
        for (var i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            c.AttachedBody = c.gameObject.GetComponentInParent<Rigidbody2D>();
        }
    }

    private void SyncBodies()
    {
        for (var i = 0; i < _bodies.Count; i++)
        {
            var rb = _bodies[i];
            var live = rb.IsSimulating;
            var body = rb.Body;
            if (body == null && !live) continue;

            var t = rb.transform;
            var p3 = t.position;
            var pos = new Vector2(p3.X, p3.Y);
            var rot = t.eulerZ;
            if (body == null)
            {
                body = _world.CreateBody(Rigidbody2D.ToAether(pos), rot * DegToRad, ToAether(rb.bodyType));
                body.Tag = rb;
                rb.Body = body;
                rb.MassDirty = true;
                if (rb.bodyType != RigidbodyType2D.Static)
                {
                    body.LinearVelocity = Rigidbody2D.ToAether(rb.StoredVelocity);
                    body.AngularVelocity = rb.StoredAngularVelocity * DegToRad;
                }
                MarkSynced(rb, pos, rot, body);
            }
            else if (live && (pos != rb.SyncedPosition || rot != rb.SyncedRotation))
            {
                // Code (a drag, a tween, a layout) moved the object: the body jumps there.
                body.SetTransform(Rigidbody2D.ToAether(pos), rot * DegToRad);
                body.Awake = true;
                MarkSynced(rb, pos, rot, body);
            }

            if (body.Enabled != live)
            {
                if (!live) WakeTouching(body);
                body.Enabled = live;
            }
            if (!live) continue;

            var type = ToAether(rb.bodyType);
            if (body.BodyType != type)
            {
                body.BodyType = type;
                rb.MassDirty = true;
            }
            var ignoreGravity = rb.gravityScale == 0;
            if (body.IgnoreGravity != ignoreGravity) body.IgnoreGravity = ignoreGravity;
            var fixedRotation = (rb.constraints & RigidbodyConstraints2D.FreezeRotation) != 0;
            if (body.FixedRotation != fixedRotation)
            {
                body.FixedRotation = fixedRotation;
                rb.MassDirty = true;
            }
            // NOTE: Aether sweeps a pair when either body asks for it, and static and kinematic bodies ask by default;
            // sweeping only what is marked continuous keeps resting and slow bodies cheap (Aether's sweep allocates).
            var continuous = rb.collisionDetectionMode == CollisionDetectionMode2D.Continuous && type == AetherBodyType.Dynamic;
            if (body.IsBullet != continuous) body.IsBullet = continuous;
            if (body.IgnoreCCD == continuous) body.IgnoreCCD = !continuous;
            if (body.LinearDamping != rb.drag) body.LinearDamping = rb.drag;
            if (body.AngularDamping != rb.angularDrag) body.AngularDamping = rb.angularDrag;
            rb.FrozenPosition = Rigidbody2D.ToNumerics(body.Position);
        }
    }

    private static void MarkSynced(Rigidbody2D rb, Vector2 pos, float rot, AetherBody body)
    {
        rb.SyncedPosition = pos;
        rb.SyncedRotation = rot;
        rb.SyncedBodyPosition = Rigidbody2D.ToNumerics(body.Position);
        rb.SyncedBodyRotation = body.Rotation;
    }

    private void SyncColliders()
    {
        for (var i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            var rb = c.AttachedBody;
            if (rb != null && c.StaticBody != null)
            {
                RemoveFixtures(c);
                _world.Remove(c.StaticBody);
                c.StaticBody = null;
            }

            var want = !c.isTrigger && c.isActiveAndEnabled && (rb == null || (rb.IsSimulating && rb.Body != null));
            if (!want)
            {
                if (c.Fixtures.Count > 0 || c.FixtureBody != null) RemoveFixtures(c);
                continue;
            }

            var shape = c.PlacedShape();
            var world = c.transform.localToWorldMatrix;
            AetherBody target;
            Matrix3x2 pose;
            if (rb != null)
            {
                target = rb.Body!;
                pose = Pose(rb.SyncedPosition, rb.SyncedRotation);
            }
            else
            {
                var p3 = c.transform.position;
                var pos = new Vector2(p3.X, p3.Y);
                var rot = c.transform.eulerZ;
                if (c.StaticBody == null)
                {
                    c.StaticBody = _world.CreateBody(Rigidbody2D.ToAether(pos), rot * DegToRad, AetherBodyType.Static);
                    c.StaticBody.IgnoreCCD = true;
                }
                else if (pos != c.StaticBodyPosition || rot != c.StaticBodyRotation)
                {
                    c.StaticBody.SetTransform(Rigidbody2D.ToAether(pos), rot * DegToRad);
                    WakeTouching(c.StaticBody);
                }
                c.StaticBodyPosition = pos;
                c.StaticBodyRotation = rot;
                target = c.StaticBody;
                pose = Pose(pos, rot);
            }

            Matrix3x2.Invert(pose, out var inversePose);
            var relative = world * inversePose;
            if (c.FixtureBody != target || c.FixtureShapeVersion != shape.Version || !Near(c.FixtureMatrix, relative))
            {
                RemoveFixtures(c);
                CreateFixtures(c, target, relative);
            }

            var friction = c.EffectiveFriction;
            var restitution = c.EffectiveBounciness;
            for (var f = 0; f < c.Fixtures.Count; f++)
            {
                var fixture = c.Fixtures[f];
                if (fixture.Friction != friction) fixture.Friction = friction;
                if (fixture.Restitution != restitution) fixture.Restitution = restitution;
            }
        }

        for (var i = 0; i < _bodies.Count; i++)
        {
            var rb = _bodies[i];
            if (rb.MassDirty && rb.Body != null) ApplyMass(rb);
        }
    }

    private void CreateFixtures(Collider2D c, AetherBody body, in Matrix3x2 relative)
    {
        var shape = c.Shape;
        c.FixtureBody = body;
        c.FixtureMatrix = relative;
        c.FixtureShapeVersion = shape.Version;
        if (shape.IsCircle)
        {
            var radius = shape.LocalRadius * ColliderShape.MaxAxisScale(relative);
            if (radius <= 0) return;
            var center = Vector2.Transform(shape.LocalCenter, relative);
            AddFixture(c, body, new CircleShape(radius, 1f) { Position = Rigidbody2D.ToAether(center) });
        }
        else
        {
            var chunk = _chunk;
            for (var p = 0; p < shape.LocalPieces.Length; p++)
            {
                var local = shape.LocalPieces[p];
                var length = local.Length;
                if (_placed.Length < length) _placed = new Vector2[length];
                var placed = _placed;
                for (var k = 0; k < length; k++) placed[k] = Vector2.Transform(local[k], relative);
                // Aether takes at most 8 vertices a polygon: a larger convex piece is cut into fans around its first vertex.
                var max = chunk.Length;
                if (length <= max)
                {
                    AddPolygon(c, body, placed, length);
                    continue;
                }
                for (var start = 1; start < length - 1;)
                {
                    var end = Math.Min(start + max - 2, length - 1);
                    var count = end - start + 2;
                    chunk[0] = placed[0];
                    for (var k = start; k <= end; k++) chunk[k - start + 1] = placed[k];
                    AddPolygon(c, body, chunk, count);
                    start = end;
                }
            }
        }
        if (body.Tag is Rigidbody2D rb) rb.MassDirty = true;
    }

    /// <summary>Adds the polygon through the first <paramref name="count"/> of <paramref name="points"/>.</summary>
    private void AddPolygon(Collider2D c, AetherBody body, Vector2[] points, int count)
    {
        var area = Geometry2D.SignedArea(points, count);
        // Aether cannot take a sliver: its centroid divides by the area.
        if (MathF.Abs(area) < 1e-6f) return;
        // The shape keeps a copy of the vertices, so one list serves every polygon.
        var vertices = _vertices;
        vertices.Clear();
        for (var i = 0; i < count; i++) vertices.Add(Rigidbody2D.ToAether(points[i]));
        if (area < 0) vertices.Reverse();
        AddFixture(c, body, new PolygonShape(vertices, 1f));
    }

    private static void AddFixture(Collider2D c, AetherBody body, Shape shape)
    {
        var fixture = body.CreateFixture(shape);
        fixture.Tag = c;
        fixture.Friction = c.EffectiveFriction;
        fixture.Restitution = c.EffectiveBounciness;
        c.Fixtures.Add(fixture);
    }

    private static void RemoveFixtures(Collider2D c)
    {
        var body = c.FixtureBody;
        if (body != null)
        {
            if (c.Fixtures.Count > 0) WakeTouching(body);
            for (var i = 0; i < c.Fixtures.Count; i++) body.Remove(c.Fixtures[i]);
            if (body.Tag is Rigidbody2D rb) rb.MassDirty = true;
        }
        c.Fixtures.Clear();
        c.FixtureBody = null;
        c.FixtureShapeVersion = -1;
    }

    /// <summary>Gives the body the component's mass, keeping the inertia the colliders' shapes imply.</summary>
    private static void ApplyMass(Rigidbody2D rb)
    {
        rb.MassDirty = false;
        var body = rb.Body!;
        if (body.BodyType != AetherBodyType.Dynamic) return;
        var shapeMass = body.Mass;
        var shapeInertia = body.Inertia;
        body.Mass = rb.mass;
        if (shapeMass > 0 && shapeInertia > 0 && !body.FixedRotation) body.Inertia = shapeInertia * rb.mass / shapeMass;
    }

    private void Simulate(double dt)
    {
        if (!AnyMoving())
        {
            // Nothing can move, and no contact can exist (one needs a dynamic body): the world's step would only walk
            // its lists. What it must not miss is the broad phase's list of static shapes that moved or were added,
            // which it works through (finding no pair, statics never touching) and empties; so does this.
            var contacts = _world.ContactManager;
            contacts.BroadPhase.UpdatePairs(contacts.OnBroadphaseCollision);
            return;
        }
        var steps = Math.Max(1, (int)Math.Ceiling(dt / MaxSubStep - 1e-9));
        var h = (float)(dt / steps);

        for (var i = 0; i < _bodies.Count; i++)
        {
            var rb = _bodies[i];
            if (!rb.HasMoveTarget || !IsMoving(rb)) continue;
            var body = rb.Body!;
            rb.VelocityBeforeMove = Rigidbody2D.ToNumerics(body.LinearVelocity);
            rb.MoveVelocity = (rb.MoveTarget - Rigidbody2D.ToNumerics(body.Position)) / (float)dt;
        }

        for (var s = 0; s < steps; s++)
        {
            for (var i = 0; i < _bodies.Count; i++)
            {
                var rb = _bodies[i];
                if (!IsMoving(rb)) continue;
                var body = rb.Body!;
                if (body.BodyType == AetherBodyType.Dynamic)
                {
                    // Aether applies plain gravity; the rest of a gravity scale other than 0 or 1 is a force.
                    var scale = rb.gravityScale;
                    if (scale != 0 && scale != 1) body.ApplyForce(Rigidbody2D.ToAether(_gravity * ((scale - 1) * body.Mass)));
                    if (rb.PendingForce != Vector2.Zero) body.ApplyForce(Rigidbody2D.ToAether(rb.PendingForce));
                }
                if (rb.HasMoveTarget) body.LinearVelocity = Rigidbody2D.ToAether(rb.MoveVelocity);
                FreezeVelocity(rb, body);
            }

            _world.Step(h);

            for (var i = 0; i < _bodies.Count; i++)
            {
                var rb = _bodies[i];
                if (IsMoving(rb)) FreezePosition(rb, rb.Body!);
            }
        }

        for (var i = 0; i < _bodies.Count; i++)
        {
            var rb = _bodies[i];
            if (rb.HasMoveTarget && IsMoving(rb))
            {
                var body = rb.Body!;
                body.SetTransform(Rigidbody2D.ToAether(rb.MoveTarget), body.Rotation);
                body.LinearVelocity = Rigidbody2D.ToAether(rb.VelocityBeforeMove);
                FreezePosition(rb, body);
            }
        }
    }

    private bool AnyMoving()
    {
        for (var i = 0; i < _bodies.Count; i++)
            if (IsMoving(_bodies[i])) return true;
        return false;
    }

    private static bool IsMoving(Rigidbody2D rb) =>
        rb.Body != null && rb.IsSimulating && rb.Body.BodyType != AetherBodyType.Static;

    // NOTE: Aether has no per-axis freeze, so a frozen axis is held by hand around each sub-step: its velocity
    // is zeroed before the solver runs and its position put back afterwards.
    private static void FreezeVelocity(Rigidbody2D rb, AetherBody body)
    {
        var freeze = rb.constraints;
        if ((freeze & RigidbodyConstraints2D.FreezePosition) == 0) return;
        var v = body.LinearVelocity;
        if ((freeze & RigidbodyConstraints2D.FreezePositionX) != 0) v.X = 0;
        if ((freeze & RigidbodyConstraints2D.FreezePositionY) != 0) v.Y = 0;
        if (v != body.LinearVelocity) body.LinearVelocity = v;
    }

    private static void FreezePosition(Rigidbody2D rb, AetherBody body)
    {
        var freeze = rb.constraints;
        if ((freeze & RigidbodyConstraints2D.FreezePosition) == 0) return;
        FreezeVelocity(rb, body);
        var p = body.Position;
        var held = p;
        if ((freeze & RigidbodyConstraints2D.FreezePositionX) != 0) held.X = rb.FrozenPosition.X;
        if ((freeze & RigidbodyConstraints2D.FreezePositionY) != 0) held.Y = rb.FrozenPosition.Y;
        if (held != p) body.SetTransform(held, body.Rotation);
    }

    private void WriteBack()
    {
        for (var i = 0; i < _bodies.Count; i++)
        {
            var rb = _bodies[i];
            rb.PendingForce = Vector2.Zero;
            var moving = IsMoving(rb);
            rb.HasMoveTarget = false;
            if (!moving) continue;
            var body = rb.Body!;
            var pos = Rigidbody2D.ToNumerics(body.Position);
            var moved = pos != rb.SyncedBodyPosition;
            var turned = body.Rotation != rb.SyncedBodyRotation;
            if (!moved && !turned) continue;
            var t = rb.transform;
            if (moved) t.position = new Vector3(pos, t.position.Z);
            if (turned) t.eulerZ = body.Rotation * RadToDeg;
            var p3 = t.position;
            MarkSynced(rb, new Vector2(p3.X, p3.Y), t.eulerZ, body);
        }
    }

    private void CollectCollisions()
    {
        (_collisionsBefore, _collisionsNow) = (_collisionsNow, _collisionsBefore);
        _collisionsNow.Clear();
        var head = _world.ContactList;
        for (var contact = head.Next; contact != head; contact = contact.Next)
        {
            if (!contact.IsTouching || !contact.Enabled) continue;
            if (contact.FixtureA.Tag is not Collider2D a || contact.FixtureB.Tag is not Collider2D b || a == b) continue;
            _collisionsNow.Add(new ColliderPair(a, b, Velocity(contact.FixtureB.Body) - Velocity(contact.FixtureA.Body)));
        }
        SortUnique(_collisionsNow);
        SortUnique(_begun);
    }

    private void CollectTriggers()
    {
        (_triggersBefore, _triggersNow) = (_triggersNow, _triggersBefore);
        _triggersNow.Clear();
        (_testedBefore, _testedNow) = (_testedNow, _testedBefore);
        _testedNow.Clear();
        _live.Clear();
        for (var i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            if (!c.IsLive) continue;
            c.PlacedShape();
            _live.Add(c);
        }
        // Colliders are kept in id order, so the pairs come out sorted by key, and so do the last step's tests,
        // which are walked alongside: a pair where neither shape was placed anew keeps its answer.
        var live = _live.Items;
        var liveCount = _live.Count;
        var before = _testedBefore.Items;
        var beforeCount = _testedBefore.Count;
        var next = 0;
        for (var i = 0; i < liveCount; i++)
        {
            var a = live[i];
            var shapeA = a.Shape;
            for (var j = i + 1; j < liveCount; j++)
            {
                var b = live[j];
                if (!a.isTrigger && !b.isTrigger) continue;
                if (a.gameObject == b.gameObject) continue;
                if (a.AttachedBody != null && a.AttachedBody == b.AttachedBody) continue;
                var shapeB = b.Shape;
                if (!shapeA.BoundsOverlap(shapeB)) continue;
                var key = ColliderPair.KeyOf(a, b);
                while (next < beforeCount && before[next].Key < key) next++;
                bool overlaps;
                if (next < beforeCount && before[next].Key == key &&
                    before[next].PlacementsA == shapeA.Placements && before[next].PlacementsB == shapeB.Placements)
                    overlaps = before[next].Overlaps;
                else
                    overlaps = shapeA.Overlaps(shapeB);
                _testedNow.Add(new OverlapTest(key, shapeA.Placements, shapeB.Placements, overlaps));
                if (overlaps) _triggersNow.Add(new ColliderPair(a, b, default));
            }
        }
    }

    private void BuildEvents()
    {
        _events.Clear();
        AddMissing(_triggersBefore, _triggersNow, ContactEventKind.TriggerExit);
        AddMissing(_collisionsBefore, _collisionsNow, ContactEventKind.CollisionExit);
        AddMissing(_triggersNow, _triggersBefore, ContactEventKind.TriggerEnter);
        for (var i = 0; i < _collisionsNow.Count; i++)
        {
            var pair = _collisionsNow[i];
            if (ColliderPair.IndexOf(_collisionsBefore, pair.Key) >= 0) continue;
            // The velocities as the contact began, before the solver pushed the bodies apart.
            var begun = ColliderPair.IndexOf(_begun, pair.Key);
            _events.Add(new ContactEvent(ContactEventKind.CollisionEnter, begun >= 0 ? _begun[begun] : pair));
        }
        for (var i = 0; i < _begun.Count; i++)
        {
            var pair = _begun[i];
            if (ColliderPair.IndexOf(_collisionsNow, pair.Key) >= 0 || ColliderPair.IndexOf(_collisionsBefore, pair.Key) >= 0) continue;
            _events.Add(new ContactEvent(ContactEventKind.CollisionEnter, pair));
            _events.Add(new ContactEvent(ContactEventKind.CollisionExit, pair));
        }
    }

    /// <summary>Adds an event for each pair of <paramref name="from"/> that <paramref name="other"/> lacks (both sorted).</summary>
    private void AddMissing(GrowableBuffer<ColliderPair> from, GrowableBuffer<ColliderPair> other, ContactEventKind kind)
    {
        var j = 0;
        for (var i = 0; i < from.Count; i++)
        {
            var key = from[i].Key;
            while (j < other.Count && other[j].Key < key) j++;
            if (j < other.Count && other[j].Key == key) continue;
            _events.Add(new ContactEvent(kind, from[i]));
        }
    }

    private void Dispatch()
    {
        for (var i = 0; i < _events.Count; i++)
        {
            var e = _events[i];
            Deliver(e.Pair.A.gameObject, e.Kind, e.Pair.B, e.Pair.A, e.Pair.RelativeVelocity);
            Deliver(e.Pair.B.gameObject, e.Kind, e.Pair.A, e.Pair.B, -e.Pair.RelativeVelocity);
        }
        _events.Clear();
    }

    private void Deliver(GameObject go, ContactEventKind kind, Collider2D other, Collider2D own, Vector2 relativeVelocity)
    {
        if (!go.activeInHierarchy) return;
        var components = go.Components;
        var count = components.Count;
        for (var i = 0; i < count && i < components.Count; i++)
        {
            var c = components[i];
            if (!c.isActiveAndEnabled) continue;
            try
            {
                switch (kind)
                {
                    case ContactEventKind.TriggerEnter: c.InvokeTriggerEnter(other); break;
                    case ContactEventKind.TriggerExit: c.InvokeTriggerExit(other); break;
                    case ContactEventKind.CollisionEnter: c.InvokeCollisionEnter(Collision(other, own, relativeVelocity)); break;
                    case ContactEventKind.CollisionExit: c.InvokeCollisionExit(Collision(other, own, relativeVelocity)); break;
                }
            }
            catch (Exception ex) when (_host.LogsComponentErrors)
            {
                _host.ReportComponentError(c, EventNames[(int)kind], ex);
            }
        }
    }

    private Collision2D Collision(Collider2D other, Collider2D own, Vector2 relativeVelocity)
    {
        if (_collision == null) _collision = new Collision2D(other, own, relativeVelocity);
        else _collision.Set(other, own, relativeVelocity);
        return _collision;
    }

    private bool OnBeginContact(Contact contact)
    {
        if (contact.FixtureA.Tag is Collider2D a && contact.FixtureB.Tag is Collider2D b && a != b)
            _begun.Add(new ColliderPair(a, b, Velocity(contact.FixtureB.Body) - Velocity(contact.FixtureA.Body)));
        return true;
    }

    /// <summary>Sorts by key and keeps the first of each key's copies (several fixtures touching, or a contact begun
    /// in two sub-steps at two speeds).</summary>
    private static void SortUnique(GrowableBuffer<ColliderPair> pairs)
    {
        var count = pairs.Count;
        if (count < 2) return;
        // The framework's sort, which is not stable: which copy comes first is its choice, and must stay so.
        var items = pairs.Items;
        items.AsSpan(0, count).Sort(ColliderPair.ByKey);
        var write = 1;
        for (var read = 1; read < count; read++)
        {
            if (items[read].Key == items[write - 1].Key) continue;
            items[write++] = items[read];
        }
        pairs.Truncate(write);
    }

    /// <summary>Bodies resting on one that moves or goes away must wake, or they would sleep on in mid-air.</summary>
    private static void WakeTouching(AetherBody body)
    {
        for (var edge = body.ContactList; edge != null; edge = edge.Next)
            if (edge.Other != null && !edge.Other.Awake) edge.Other.Awake = true;
    }

    private static Vector2 Velocity(AetherBody? body) => body == null ? Vector2.Zero : Rigidbody2D.ToNumerics(body.LinearVelocity);

    private static Matrix3x2 Pose(Vector2 position, float degrees) =>
        Matrix3x2.CreateRotation(degrees * DegToRad) * Matrix3x2.CreateTranslation(position);

    private static bool Near(in Matrix3x2 a, in Matrix3x2 b) =>
        Near(a.M11, b.M11) && Near(a.M12, b.M12) && Near(a.M21, b.M21) &&
        Near(a.M22, b.M22) && Near(a.M31, b.M31) && Near(a.M32, b.M32);

    private static bool Near(float a, float b) => MathF.Abs(a - b) <= 1e-4f * (1f + MathF.Abs(a));

    private static AetherBodyType ToAether(RigidbodyType2D type) => type switch
    {
        RigidbodyType2D.Kinematic => AetherBodyType.Kinematic,
        RigidbodyType2D.Static => AetherBodyType.Static,
        _ => AetherBodyType.Dynamic,
    };

    private enum ContactEventKind { TriggerEnter, TriggerExit, CollisionEnter, CollisionExit }

    private readonly record struct ContactEvent(ContactEventKind Kind, ColliderPair Pair);

    /// <summary>The answer of one overlap test and the placements of the two shapes it was worked out at.</summary>
    private readonly record struct OverlapTest(long Key, int PlacementsA, int PlacementsB, bool Overlaps);
}
