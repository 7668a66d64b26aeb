using System.Numerics;
using SprinkleKitchen.Engine;
using SprinkleKitchen.Engine.Tests.Support;

namespace SprinkleKitchen.Engine.Tests.Physics;

public class ColliderGeometryTests
{
    // A 2 × 1 box at the origin, rotated and scaled, against a trigger circle.
    [Theory]
    [InlineData(0f, 1f, 1.4f, 0f, 0.5f, true)]     // reaches past the right edge at x = 1
    [InlineData(90f, 1f, 1.4f, 0f, 0.5f, false)]   // turned upright the box ends at x = 0.5
    [InlineData(0f, 1f, 0f, 0.9f, 0.3f, false)]    // above the top edge at y = 0.5
    [InlineData(90f, 1f, 0f, 0.9f, 0.3f, true)]    // upright it reaches y = 1
    [InlineData(45f, 1f, 1f, 1f, 0.3f, false)]     // inside the rotated box's bounds, but 0.414 from its edge
    [InlineData(45f, 1f, 1f, 1f, 0.45f, true)]
    [InlineData(0f, 1f, 0f, 0f, 0.1f, true)]       // wholly inside
    [InlineData(0f, 2f, 2.3f, 0f, 0.5f, true)]     // scaled to 4 wide, it ends at x = 2
    [InlineData(-30f, 1f, -0.9f, -0.75f, 0.2f, false)]
    [InlineData(-30f, 1f, -0.9f, -0.25f, 0.2f, true)]
    public void Rotated_box_against_circle(float boxDegrees, float boxScaleX, float cx, float cy, float radius, bool overlaps)
    {
        var host = TestHost.Create(("Test", h =>
        {
            var box = h.CreateObject("Box");
            box.transform.localEulerZ = boxDegrees;
            box.transform.localScale = new Vector3(boxScaleX, 1, 1);
            box.AddComponent<BoxCollider2D>(c => c.size = new Vector2(2, 1));
            box.AddComponent<ContactLog>();
            var circle = h.CreateObject("Circle");
            circle.transform.position = new Vector3(cx, cy, 0);
            circle.AddComponent<CircleCollider2D>(c => { c.radius = radius; c.isTrigger = true; });
        }));
        host.Frames(1);
        Assert.Equal(overlaps ? ["enter Circle"] : [], host.Find("Box")!.GetComponent<ContactLog>()!.Events);
    }

    // An L shape: the notch at the upper right is outside.
    [Theory]
    [InlineData(0.5f, 0.5f, true)]
    [InlineData(1.5f, 0.5f, true)]
    [InlineData(0.5f, 1.5f, true)]
    [InlineData(1.5f, 1.5f, false)]
    [InlineData(2.5f, 0.5f, false)]
    [InlineData(2f, 1f, true)]      // on the edge
    public void Concave_polygon_point_test(float x, float y, bool inside)
    {
        var host = TestHost.Create(("Test", h =>
            h.CreateObject("L").AddComponent<PolygonCollider2D>(c =>
                c.points = [new(0, 0), new(2, 0), new(2, 1), new(1, 1), new(1, 2), new(0, 2)])));
        var collider = host.Find("L")!.GetComponent<PolygonCollider2D>()!;
        Assert.Equal(inside, collider.OverlapPoint(new Vector2(x, y)));
    }

    [Fact]
    public void Concave_polygon_notch_does_not_touch_a_box_sitting_in_it()
    {
        var host = TestHost.Create(("Test", h =>
        {
            var l = h.CreateObject("L");
            l.AddComponent<PolygonCollider2D>(c => { c.isTrigger = true; c.points = [new(0, 0), new(2, 0), new(2, 1), new(1, 1), new(1, 2), new(0, 2)]; });
            l.AddComponent<ContactLog>();
            var box = h.CreateObject("Box");
            box.transform.position = new Vector3(1.6f, 1.6f, 0);
            box.AddComponent<BoxCollider2D>(c => c.size = new Vector2(0.8f, 0.8f));
        }));
        var log = host.Find("L")!.GetComponent<ContactLog>()!;
        host.Frames(1);
        Assert.Empty(log.Events);
        host.Find("Box")!.transform.position = new Vector3(1.6f, 1.3f, 0); // dips into the lower arm
        host.Frames(1);
        Assert.Equal(["enter Box"], log.Events);
    }

    [Fact]
    public void Bounds_follow_offset_rotation_and_parent_scale()
    {
        var host = TestHost.Create(("Test", h =>
        {
            var parent = h.CreateObject("Parent");
            parent.transform.localScale = new Vector3(2, 2, 1);
            parent.transform.position = new Vector3(1, 0, 0);
            var child = h.CreateObject("Child", parent.transform);
            child.transform.localEulerZ = 90;
            child.AddComponent<BoxCollider2D>(c => { c.size = new Vector2(2, 1); c.offset = new Vector2(1, 0); });
        }));
        var b = host.Find("Child")!.GetComponent<BoxCollider2D>()!.bounds;
        // Local box x 0..2, y -0.5..0.5; turned 90°: x -0.5..0.5, y 0..2; doubled and shifted by 1 in x.
        Assert.Equal(0f, b.x, 4);
        Assert.Equal(0f, b.y, 4);
        Assert.Equal(2f, b.width, 4);
        Assert.Equal(4f, b.height, 4);
    }
}
