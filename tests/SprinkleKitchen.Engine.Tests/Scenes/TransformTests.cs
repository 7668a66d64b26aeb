/*
 * Checks how transforms combine local values into world placement, and how parenting affects
 * placement, sibling order and visibility. Each test builds a small hierarchy in an empty host and
 * reads derived values straight after a write, without running a frame. The exception is the
 * hasChanged test, which runs one to show that the flag outlives it.
 */
using System.Numerics;
using SprinkleKitchen.Engine.Tests.Support;

namespace SprinkleKitchen.Engine.Tests.Scenes;

public class TransformTests
{
    /// <summary>
    /// Rotation leaves small float errors, so vectors are compared by distance instead of exactly.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");

    [Fact]
    public void World_placement_composes_parent_scale_rotation_and_position()
    {
        var host = TestHost.Empty();
        var parent = host.CreateObject("parent").transform;
        parent.localPosition = new Vector3(10, 0, 0);
        parent.localEulerZ = 90;
        parent.localScale = new Vector3(2, 2, 1);
        var child = host.CreateObject("child", parent).transform;
        child.localPosition = new Vector3(1, 0, 0);

        // Scale applies first, then rotation, then position: (1, 0) doubles to (2, 0), turns by 90
        // degrees to (0, 2) and moves to (10, 2).
        Near(new Vector3(10, 2, 0), child.position);
        Assert.Equal(90, child.eulerZ, 3);
        Near(new Vector3(2, 2, 1), child.lossyScale);

        // Writing the world position runs the same steps backwards: (10, -4) less (10, 0) is (0,
        // -4), turned back it is (-4, 0), and halved (-2, 0).
        child.position = new Vector3(10, -4, 0);
        Near(new Vector3(-2, 0, 0), child.localPosition);
    }

    [Fact]
    public void Reparenting_keeps_the_on_screen_placement_unless_asked_not_to()
    {
        var host = TestHost.Empty();
        var a = host.CreateObject("a").transform;
        a.localPosition = new Vector3(5, 5, 0);
        var b = host.CreateObject("b").transform;
        b.localPosition = new Vector3(-3, 1, 0);
        b.localEulerZ = 30;
        b.localScale = new Vector3(0.5f, 0.5f, 1);
        var item = host.CreateObject("item", a).transform;
        item.localPosition = new Vector3(1, 2, 0);
        item.localEulerZ = 45;
        var before = item.position;

        // To stay in place under b, the item needs new local values, such as a rotation of 15
        // degrees and a scale of 2.
        item.SetParent(b);
        Near(before, item.position);
        Assert.Equal(45, item.eulerZ, 3);
        Near(new Vector3(1, 1, 1), item.lossyScale);
        Assert.Same(b, item.parent);
        Assert.Equal(0, item.GetSiblingIndex());

        // The local position is kept this time. It equals the world offset from a because a is
        // neither rotated nor scaled.
        item.SetParent(a, worldPositionStays: false);
        Assert.Equal(item.localPosition, item.position - a.position);

        // The item is a child of a here, so this would close a loop in the hierarchy.
        Assert.Throws<InvalidOperationException>(() => a.SetParent(item));
    }

    [Fact]
    public void Has_changed_is_set_by_every_write_and_cleared_only_by_code()
    {
        var host = TestHost.Empty();
        var t = host.CreateObject("t").transform;
        foreach (var write in new Action[]
                 {
                     () => t.localPosition = Vector3.One,
                     () => t.position = Vector3.Zero,
                     () => t.localEulerZ = 10,
                     () => t.localScale = Vector3.One,
                     () => t.anchoredPosition = Vector2.One,
                 })
        {
            t.hasChanged = false;
            write();
            // The frame between write and check shows that the engine does not reset the flag
            // itself.
            host.Frames(1);
            Assert.True(t.hasChanged);
        }
    }

    [Fact]
    public void Sibling_order_can_be_changed()
    {
        var host = TestHost.Empty();
        var p = host.CreateObject("p").transform;
        var first = host.CreateObject("1", p).transform;
        var second = host.CreateObject("2", p).transform;
        first.SetAsLastSibling();
        Assert.Equal(new[] { "2", "1" }, p.Children.Select(c => c.gameObject.name));
        first.SetSiblingIndex(0);
        Assert.Equal(0, first.GetSiblingIndex());
        Assert.Equal(1, second.GetSiblingIndex());
    }

    [Fact]
    public void Hiding_a_parent_hides_the_subtree_and_reparenting_under_a_hidden_parent_hides_the_object()
    {
        var host = TestHost.Empty();
        var hidden = host.CreateObject("hidden");
        hidden.SetActive(false);
        var item = host.CreateObject("item");
        Assert.True(item.activeInHierarchy);
        // activeInHierarchy follows the ancestors, while activeSelf keeps the object's own
        // setting.
        item.transform.SetParent(hidden.transform);
        Assert.False(item.activeInHierarchy);
        Assert.True(item.activeSelf);
    }
}
