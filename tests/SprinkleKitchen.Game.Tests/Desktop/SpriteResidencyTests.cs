/*
 * Checks when pictures may be let go as scenes change, with the build order Menu, Shop, Kitchen
 * and a grace of three frames. Tests drive one shared tracker through Show, which begins a frame,
 * marks the given pictures as drawn and then collects what may be released. xUnit builds a new
 * instance of the class for each test, so history accumulates within a test but does not leak into
 * the next. The order of Show calls is therefore the scenario itself.
 */
using SprinkleKitchen.Desktop.Rendering;

namespace SprinkleKitchen.Game.Tests.Desktop;

public class SpriteResidencyTests
{
    private readonly SpriteResidency _residency = new(["Menu", "Shop", "Kitchen"], graceFrames: 3);

    // Frames of one scene, each drawing the given pictures; returns what was let go meanwhile.
    private List<string> Show(string scene, int frames, params string[] pictures)
    {
        var released = new List<string>();
        for (var i = 0; i < frames; i++)
        {
            _residency.BeginFrame(scene);
            // Track only looks up or creates the entry; it is Drawn that counts as use in this
            // frame.
            foreach (var key in pictures) _residency.Drawn(_residency.Track(key));
            _residency.TakeReleasable(released);
        }
        return released;
    }

    [Fact]
    public void Pictures_the_new_scene_does_not_draw_are_let_go_once_its_fade_is_over()
    {
        Show("Menu", 10, "bg_menu", "play", "back");

        Assert.Empty(Show("Shop", 2, "bg_shop", "back"));
        // Both go exactly once somewhere in frames 3 to 7 of the shop, while "back" stays because
        // the shop draws it too.
        Assert.Equal(["bg_menu", "play"], Show("Shop", 5, "bg_shop", "back").Order());
        Assert.Empty(Show("Shop", 50, "bg_shop", "back"));
    }

    [Fact]
    public void A_picture_let_go_and_drawn_again_is_tracked_afresh()
    {
        Show("Menu", 5, "bg_menu", "play");
        Show("Shop", 5, "bg_shop");

        Assert.Empty(Show("Shop", 2, "bg_shop", "play")); // shown again in a popup
        Assert.Equal(["bg_shop"], Show("Kitchen", 5, "play"));
    }

    [Fact]
    public void What_the_next_scene_in_the_build_drew_before_is_kept()
    {
        Show("Menu", 5, "bg_menu");
        Show("Shop", 5, "bg_shop", "basket");

        Assert.Empty(Show("Menu", 5, "bg_menu")); // the shop comes next: its pictures stay
        // With the kitchen on screen the shop is no longer the next scene, so its kept pictures go
        // along with the menu's.
        Assert.Equal(["basket", "bg_menu", "bg_shop"], Show("Kitchen", 5, "bg_kitchen").Order());
    }

    [Fact]
    public void Pictures_noted_once_at_the_opening_and_not_drawn_since_stay_for_the_visit()
    {
        Show("Menu", 5, "bg_menu");
        _residency.BeginFrame("Shop");
        foreach (var key in new[] { "bg_shop", "loading_bg" }) _residency.Drawn(_residency.Track(key)); // read ahead

        Assert.Equal(["bg_menu"], Show("Shop", 20, "bg_shop"));
        Assert.Equal(["bg_shop", "loading_bg"], Show("Kitchen", 5, "bg_kitchen").Order());
    }

    [Fact]
    public void Before_the_sweep_the_pictures_it_will_let_go_are_known_and_one_forgotten_is_not_let_go_again()
    {
        Show("Menu", 5, "bg_menu");
        Show("Shop", 5, "bg_shop", "basket");
        Show("Kitchen", 1, "bg_kitchen");

        bool Leaving(string key) => _residency.IsLeaving(_residency.Track(key));
        // Asking goes through Track, which must not count as a draw, or the question itself would
        // keep the picture.
        Assert.True(Leaving("bg_shop"));
        Assert.True(Leaving("basket"));
        Assert.False(Leaving("bg_kitchen"));

        _residency.Forget(_residency.Track("basket"));
        Assert.Equal(["bg_shop"], Show("Kitchen", 5, "bg_kitchen"));
    }

    [Fact]
    public void What_the_next_scene_drew_before_is_not_leaving()
    {
        Show("Menu", 5, "bg_menu");
        Show("Shop", 5, "bg_shop");
        Show("Menu", 1, "bg_menu");

        Assert.False(_residency.IsLeaving(_residency.Track("bg_shop")));
    }
}
