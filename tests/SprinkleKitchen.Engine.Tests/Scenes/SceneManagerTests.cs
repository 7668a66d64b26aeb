/*
 * Checks when the host swaps scenes and how lookups by name and tag treat persistent and inactive
 * objects. Each test builds a host from named builder callbacks, whose order gives the build index
 * and whose first entry is active from the start. A requested load takes effect only at the end of
 * a frame, so the tests drive the host with Frames before looking at the result. Order is observed
 * through Recorder components that write to one shared event list, the rest through Find and the
 * Scenes properties.
 */
using SprinkleKitchen.Engine.Tests.Support;

namespace SprinkleKitchen.Engine.Tests.Scenes;

public class SceneManagerTests
{
    /// <summary>
    /// Events and Label are set after AddComponent has returned, yet the recorded Awake carries the
    /// label. This works only because a component wakes after its builder callback has finished.
    /// </summary>
    private static EngineHost TwoScenes(List<string> events) => TestHost.Create(
        ("Menu", h =>
        {
            var r = h.CreateObject("menuObject").AddComponent<Recorder>();
            r.Events = events; r.Label = "menu";
        }),
        ("Kitchen", h =>
        {
            var r = h.CreateObject("kitchenObject").AddComponent<Recorder>();
            r.Events = events; r.Label = "kitchen";
        }));

    [Fact]
    public void A_load_asked_for_during_a_frame_happens_after_it()
    {
        var events = new List<string>();
        var host = TwoScenes(events);
        // The first frame gets the menu's start-up calls out of the way, and clearing the list
        // makes the indexes below count from the frame that loads.
        host.Frames(1);
        events.Clear();

        var loader = host.Find("menuObject")!.GetComponent<Recorder>()!;
        loader.OnUpdate = r => r.Host.Scenes.LoadScene("Kitchen");
        host.Frames(1);

        Assert.Equal(new[]
        {
            "menu.Update", "menu.LateUpdate",        // the frame finishes in the old scene
            "menu.OnDisable", "menu.OnDestroy",      // then the old scene goes
            "kitchen.Awake", "kitchen.OnEnable",     // and the new one is built
        }, events);
        Assert.Equal("Kitchen", host.Scenes.ActiveSceneName);
        Assert.Equal(1, host.Scenes.ActiveSceneIndex);
        Assert.Contains(host.Log.Lines, l => l.Text == "scene: Kitchen");
        // Built but not started: a host must not draw it yet.
        Assert.False(host.Scenes.ActiveScene.HasStarted);
        // The loading frame left six entries, indexes 0 to 5, so index 6 is the first thing the
        // next frame does.
        host.Frames(1);
        Assert.Equal("kitchen.Start", events[6]);
        Assert.True(host.Scenes.ActiveScene.HasStarted);
    }

    [Fact]
    public void Unknown_scene_names_fail_at_once_listing_the_build()
    {
        var host = TwoScenes(new List<string>());
        // The misspelt name must throw from LoadScene itself, as no frame is run here.
        var e = Assert.Throws<ArgumentException>(() => host.Scenes.LoadScene("Kichen"));
        Assert.Contains("'Kichen'", e.Message);
        Assert.Contains("Menu, Kitchen", e.Message);
        // Two scenes have the indexes 0 and 1, so 2 is the first one out of range.
        Assert.Throws<ArgumentOutOfRangeException>(() => host.Scenes.LoadScene(2));
    }

    [Fact]
    public void Load_by_build_index_and_reload_rebuild_the_scene()
    {
        var events = new List<string>();
        var host = TwoScenes(events);
        host.Scenes.LoadScene(1);
        host.Frames(1);
        // Held across the reload: the builder runs again and makes another object of the same
        // name, so only the old reference can show that the first one was destroyed.
        var first = host.Find("kitchenObject");
        host.Scenes.ReloadActiveScene();
        host.Frames(1);
        var second = host.Find("kitchenObject");
        Assert.NotNull(second);
        Assert.NotSame(first, second);
        Assert.True(first!.IsDestroyed);
        Assert.Equal("Kitchen", host.Scenes.ActiveSceneName);
    }

    [Fact]
    public void Persistent_objects_survive_loads_and_are_found_after_scene_objects()
    {
        var host = TestHost.Create(
            ("A", h =>
            {
                var keeper = h.CreateObject("Shared");
                keeper.tag = "Carrier";
                h.CreateObject("cake", keeper.transform);
                // Only the parent is marked, and the cake below it must be carried along.
                h.DontDestroyOnLoad(keeper);
            }),
            ("B", h => h.CreateObject("Shared").tag = "Carrier"));

        // Taken before the load, because afterwards the same name finds scene B's object.
        var keeper = host.Find("Shared")!;
        host.Scenes.LoadScene("B");
        host.Frames(1);

        Assert.False(keeper.IsDestroyed);
        Assert.True(keeper.IsPersistent);
        Assert.NotNull(host.Find("cake"));
        Assert.True(host.Find("cake")!.IsPersistent);
        var found = host.Find("Shared")!;
        Assert.NotSame(keeper, found);          // the scene's own object comes first
        Assert.False(found.IsPersistent);
        Assert.Equal(2, host.FindGameObjectsWithTag("Carrier").Count);
    }

    [Fact]
    public void Find_skips_inactive_objects_and_whatever_is_under_them()
    {
        var host = TestHost.Create(("Test", h =>
        {
            // The hidden panel and its button are created first, so a search that did not skip
            // them would return the wrong button.
            var hidden = h.CreateObject("panel");
            h.CreateObject("button", hidden.transform);
            hidden.SetActive(false);
            var shown = h.CreateObject("other");
            h.CreateObject("button", shown.transform).tag = "Finish";
        }));
        Assert.Null(host.Find("panel"));
        Assert.Same(host.Find("other")!.transform.GetChild(0).gameObject, host.Find("button"));
        Assert.Equal("Finish", host.FindWithTag("Finish")!.tag);
        Assert.Null(host.FindWithTag("nothing"));
    }

    [Fact]
    public void Async_load_holds_at_point_nine_until_released_then_takes_over_at_frame_end()
    {
        // Half a second is 30 frames at 60 frames a second. The loop below runs 60, so the
        // progress has long settled at its ceiling by the last sample.
        var host = TestHost.Create(new HostOptions { AsyncLoadSeconds = 0.5 },
            ("Loading", _ => { }), ("Next", h => h.CreateObject("arrived")));

        var load = host.Scenes.LoadSceneAsync("Next");
        load.allowSceneActivation = false;
        var seen = new List<float>();
        for (var i = 0; i < 60; i++) { host.Frames(1); seen.Add(load.progress); }

        Assert.True(seen[0] > 0 && seen[0] < 0.9f);
        Assert.All(seen, p => Assert.InRange(p, 0f, 0.9f));
        Assert.Equal(0.9f, seen[^1], 4);
        Assert.Equal("Loading", host.Scenes.ActiveSceneName);
        Assert.False(load.isDone);

        // Loading is already complete, so one frame is enough for the swap, and progress goes from
        // 0.9 to 1 with it.
        load.allowSceneActivation = true;
        host.Frames(1);
        Assert.True(load.isDone);
        Assert.Equal(1f, load.progress);
        Assert.Equal("Next", host.Scenes.ActiveSceneName);
        Assert.NotNull(host.Find("arrived"));
    }

    [Fact]
    public void Async_load_not_held_back_takes_over_once_loaded()
    {
        var host = TestHost.Create(new HostOptions { AsyncLoadSeconds = 0.25 }, ("Loading", _ => { }), ("Next", _ => { }));
        var load = host.Scenes.LoadSceneAsync("Next");
        // 14 frames are about 0.233 s, just short of the 0.25 s the load takes.
        host.Frames(14);
        Assert.Equal("Loading", host.Scenes.ActiveSceneName);
        host.Frames(1); // 15 frames = 0.25 s
        Assert.Equal("Next", host.Scenes.ActiveSceneName);
        Assert.True(load.isDone);
    }
}
