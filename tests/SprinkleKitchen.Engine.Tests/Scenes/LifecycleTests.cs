/*
 * Pins down when components get Awake, OnEnable, Start, Update, LateUpdate, OnDisable and
 * OnDestroy, and how long state kept by the host lives. Recorder components write each hook they
 * receive into a list shared with the test, prefixed with their Label if one is set, so the order
 * across several objects can be compared as one sequence. Scenes are built in the callback given
 * to TestHost.Create; Awake and OnEnable have run by the time it returns, whereas Start and the
 * updates need a frame. The last tests use a Counter fetched from ProcessWide.
 */
using SprinkleKitchen.Engine.Tests.Support;

namespace SprinkleKitchen.Engine.Tests.Scenes;

public class LifecycleTests
{
    [Fact]
    public void Layout_references_are_filled_before_awake_and_hooks_run_in_order()
    {
        var events = new List<string>();
        string? seenInAwake = null;
        var host = TestHost.Create(("Test", h =>
        {
            var go = h.CreateObject("tool");
            // AddComponent must return before Awake runs. Otherwise the first entry would lack the
            // label set two lines further down.
            var r = go.AddComponent<Recorder>();
            r.Events = events;
            r.Label = "late-filled"; // set after AddComponent, as a layout does
            // Reads the label from another component's Awake, which shows that references between
            // components are usable there too.
            go.AddComponent<Probe>().Check = () => seenInAwake = r.Label;
        }));

        Assert.Equal(new[] { "late-filled.Awake", "late-filled.OnEnable" }, events);
        Assert.Equal("late-filled", seenInAwake);

        host.Frames(2);
        Assert.Equal(new[]
        {
            "late-filled.Awake", "late-filled.OnEnable",
            "late-filled.Start", "late-filled.Update", "late-filled.LateUpdate",
            "late-filled.Update", "late-filled.LateUpdate",
        }, events);
    }

    [Fact]
    public void Start_waits_for_the_first_frame_in_which_the_component_is_enabled()
    {
        var events = new List<string>();
        Recorder r = null!;
        var host = TestHost.Create(("Test", h =>
        {
            r = h.CreateObject("member").AddComponent<Recorder>();
            r.Events = events;
            r.enabled = false;
        }));

        host.Frames(3);
        Assert.Equal(new[] { "Awake" }, events); // Awake runs for a disabled component; nothing else

        r.enabled = true;
        // OnEnable runs inside the property setter, with no frame in between; Start has to wait
        // for the frame.
        Assert.Equal("OnEnable", events[^1]);
        host.Frames(1);
        Assert.Equal(new[] { "Awake", "OnEnable", "Start", "Update", "LateUpdate" }, events);

        // Switching off and on again is a second enabling, which must not bring a second Start.
        r.enabled = false;
        r.enabled = true;
        host.Frames(1);
        Assert.Single(events, "Start"); // Start only once
    }

    /// <summary>
    /// Hiding the parent leaves the child's own flag set: activeSelf stays true while
    /// activeInHierarchy is false. The child's hooks follow the latter, so Awake is held back until
    /// the parent is shown, and then runs at once inside SetActive.
    /// </summary>
    [Fact]
    public void Hidden_object_gets_awake_only_when_first_shown_and_its_components_get_no_update()
    {
        var events = new List<string>();
        GameObject go = null!;
        var host = TestHost.Create(("Test", h =>
        {
            var parent = h.CreateObject("panel");
            go = h.CreateObject("child", parent.transform);
            go.AddComponent<Recorder>().Events = events;
            parent.SetActive(false);
        }));
        host.Frames(2);
        Assert.Empty(events);
        Assert.False(go.activeInHierarchy);
        Assert.True(go.activeSelf);

        go.transform.parent!.gameObject.SetActive(true);
        Assert.Equal(new[] { "Awake", "OnEnable" }, events);
        host.Frames(1);
        go.SetActive(false);
        host.Frames(2);
        Assert.Equal(new[] { "Awake", "OnEnable", "Start", "Update", "LateUpdate", "OnDisable" }, events);
    }

    /// <summary>
    /// OnEnable comes at once, in the middle of the other component's Update, but B gets no Start,
    /// Update or LateUpdate in that frame. In the next frame enabled is set to true again, which
    /// must add no further OnEnable.
    /// </summary>
    [Fact]
    public void A_component_enabled_during_update_starts_next_frame()
    {
        var events = new List<string>();
        var host = TestHost.Create(("Test", h =>
        {
            var second = h.CreateObject("second").AddComponent<Recorder>();
            second.Events = events;
            second.Label = "B";
            second.enabled = false;
            var first = h.CreateObject("first").AddComponent<Recorder>();
            first.OnUpdate = _ => second.enabled = true;
        }));
        host.Frames(1);
        Assert.Equal(new[] { "B.Awake", "B.OnEnable" }, events);
        host.Frames(1);
        Assert.Equal(new[] { "B.Awake", "B.OnEnable", "B.Start", "B.Update", "B.LateUpdate" }, events);
    }

    [Fact]
    public void Destroy_takes_effect_at_the_end_of_the_frame_children_included()
    {
        var events = new List<string>();
        GameObject parent = null!;
        var host = TestHost.Create(("Test", h =>
        {
            parent = h.CreateObject("parent");
            var child = h.CreateObject("child", parent.transform);
            var rp = parent.AddComponent<Recorder>();
            rp.Events = events; rp.Label = "P";
            var rc = child.AddComponent<Recorder>();
            rc.Events = events; rc.Label = "C";
            var killer = h.CreateObject("killer").AddComponent<Recorder>();
            // Asks for the destroy during the second frame's Update, after both recorders have had
            // theirs.
            killer.OnUpdate = k => { if (k.Time.frameCount == 2) k.Destroy(parent); };
        }));
        host.Frames(1);
        // Drops the hooks of setup and of the first frame, so the list below holds the second
        // frame alone.
        events.Clear();
        host.Frames(1);
        // Both still got this frame's LateUpdate; the destroy came after it.
        Assert.Equal(new[] { "P.Update", "C.Update", "P.LateUpdate", "C.LateUpdate", "C.OnDisable", "C.OnDestroy", "P.OnDisable", "P.OnDestroy" }, events);
        Assert.True(parent.IsDestroyed);
        Assert.Null(host.Find("child"));
        Assert.DoesNotContain(host.Scenes.ActiveScene.RootObjects, r => r.name == "parent");
    }

    /// <summary>
    /// Writing 3 in one host must not show in the other, while repeated calls on the same host must
    /// return the same instance, or the written value would be lost.
    /// </summary>
    [Fact]
    public void Process_wide_state_belongs_to_one_host()
    {
        var a = TestHost.Empty();
        var b = TestHost.Empty();
        a.ProcessWide.Get<Counter>().Value = 3;
        Assert.Equal(0, b.ProcessWide.Get<Counter>().Value);
        Assert.Same(a.ProcessWide.Get<Counter>(), a.ProcessWide.Get<Counter>());
    }

    /// <summary>
    /// The count is held by the host, not by a component, so a reload doesn't by itself stand for a
    /// reset. The products' Awake runs again on the reload and puts the 5 back to 0.
    /// </summary>
    [Fact]
    public void A_class_wide_count_reset_in_awake_starts_from_zero_on_every_load()
    {
        var host = TestHost.Create(("Shop", h =>
        {
            h.CreateObject("product1").AddComponent<CountingProduct>();
            h.CreateObject("product2").AddComponent<CountingProduct>();
        }));
        host.ProcessWide.Get<Counter>().Value += 5; // counted during play
        host.Scenes.ReloadActiveScene();
        host.Frames(1);
        Assert.Equal(0, host.ProcessWide.Get<Counter>().Value);
    }

    public sealed class Counter { public int Value; }

    /// <summary>
    /// Each product writes 0, so with two of them the reset runs twice per load. Anything counted
    /// between the two Awake calls would be lost.
    /// </summary>
    private sealed class CountingProduct : Component
    {
        protected override void Awake() => Host.ProcessWide.Get<Counter>().Value = 0;
    }

    /// <summary>
    /// Lets a test run its own code at Awake time; without a Check it does nothing.
    /// </summary>
    private sealed class Probe : Component
    {
        public Action? Check { get; set; }
        protected override void Awake() => Check?.Invoke();
    }
}
