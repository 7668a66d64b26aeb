/*
 * Checks which sprites a freshly opened scene can load ahead of need. Opened starts a scene and
 * returns the texture keys drawn now and the list filled by ScenePictures.Gather; the difference
 * between them is what the scene still hides. The tests look at that difference for missing
 * pictures, for duplicates and for its size in texture memory.
 */
using SprinkleKitchen.Desktop.Rendering;
using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game.Tests.Desktop;

public class ScenePicturesTests
{
    // A scene just opened: the textures it draws now, and every sprite it holds.
    private static (HashSet<string> Shown, List<Sprite> All) Opened(string scene, params Sprite[] listed)
    {
        var host = GameRun.Start(scene).Host;
        // Invisible drawables and those without a sprite become null, and OfType drops the nulls.
        var shown = host.Drawing.Entries.ToArray()
            .Select(e => e.Drawable.IsVisible ? ScenePictures.SpriteOf(e.Drawable)?.textureKey : null)
            .OfType<string>().ToHashSet();
        var all = listed.ToList();
        // Gather adds to the list it is given, so sprites already in it count as listed.
        ScenePictures.Gather(host.Scenes.ActiveScene, all);
        return (shown, all);
    }

    [Fact]
    public void The_shop_reads_ahead_its_hidden_celebration_loading_panel_tick_and_effects_each_once()
    {
        var (shown, ahead) = Opened(SceneCatalog.CakeShopping);

        var keys = ahead.Select(s => s.textureKey).ToList();
        Assert.Equal(keys.Distinct().Count(), keys.Count);
        // The first argument is the expected subset: what is on screen must be among the gathered
        // keys.
        Assert.Superset(shown, keys.ToHashSet());
        // Not on screen at the start, all shown later in the visit.
        string[] later = ["Shell/loading_bg", "Shell/bar_fill", "Shop/balloon_pink", "Shop/tick", "Shell/btn_play", "Fx/confetti"];
        Assert.All(later, key => Assert.DoesNotContain(key, shown));
        Assert.Subset(keys.ToHashSet(), later.ToHashSet());
    }

    [Fact]
    public void Sprites_already_listed_are_not_added_again()
    {
        var (_, all) = Opened(SceneCatalog.CakeShopping, ArtLibrary.Instance.Get("Shop/shop_bg"));

        Assert.Single(all, s => s.textureKey == "Shop/shop_bg");
    }

    [Theory]
    [InlineData(SceneCatalog.CakeShopping, true)]
    [InlineData(SceneCatalog.MenuScene, true)]
    [InlineData(SceneCatalog.PizzaTapToEat, false)] // every shape's sauce, cheese and bake
    [InlineData(SceneCatalog.PackingScene1, false)] // every box's sides
    public void A_scene_reads_ahead_what_it_hides_only_when_that_fits_the_limit_at_full_hd(string scene, bool fits)
    {
        var (shown, all) = Opened(scene);

        // Only sprites not yet drawn count towards the limit, measured at scale 1.
        var hidden = all.Where(s => !shown.Contains(s.textureKey)).Sum(s => ScenePictures.TextureBytes(s, 1));

        Assert.Equal(fits, hidden <= ScenePictures.AheadLimit(1920, 1080));
    }
}
