using SprinkleKitchen.Desktop.Rendering;
using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game.Tests.Desktop;

public class ScenePicturesTests
{
    [Fact]
    public void The_shop_reads_ahead_its_hidden_celebration_loading_panel_tick_and_effects_each_once()
    {
        var run = GameRun.Start(SceneCatalog.CakeShopping);
        var shown = new HashSet<string>();
        foreach (var entry in run.Host.Drawing.Entries)
            if (entry.Drawable.IsVisible && ScenePictures.SpriteOf(entry.Drawable) is { } s) shown.Add(s.textureKey);
        var ahead = new List<Sprite>();

        ScenePictures.Gather(run.Host.Scenes.ActiveScene, ahead);

        var keys = ahead.Select(s => s.textureKey).ToList();
        Assert.Equal(keys.Distinct().Count(), keys.Count);
        Assert.Superset(shown, keys.ToHashSet());
        // Not on screen at the start, all shown later in the visit.
        string[] later = ["Shell/loading_bg", "Shell/bar_fill", "Shop/balloon_pink", "Shop/tick", "Shell/btn_play", "Fx/confetti"];
        Assert.All(later, key => Assert.DoesNotContain(key, shown));
        Assert.Subset(keys.ToHashSet(), later.ToHashSet());
    }

    [Fact]
    public void Sprites_already_listed_are_not_added_again()
    {
        var run = GameRun.Start(SceneCatalog.CakeShopping);
        var into = new List<Sprite> { ArtLibrary.Instance.Get("Shop/shop_bg") };

        ScenePictures.Gather(run.Host.Scenes.ActiveScene, into);

        Assert.Single(into, s => s.textureKey == "Shop/shop_bg");
    }

    [Theory]
    [InlineData(SceneCatalog.CakeShopping, true)]
    [InlineData(SceneCatalog.MenuScene, true)]
    [InlineData(SceneCatalog.PizzaTapToEat, false)] // every shape's sauce, cheese and bake
    [InlineData(SceneCatalog.PackingScene1, false)] // every box's sides
    public void A_scene_reads_ahead_what_it_hides_only_when_that_fits_the_limit_at_full_hd(string scene, bool fits)
    {
        var run = GameRun.Start(scene);
        var shown = new HashSet<string>();
        foreach (var entry in run.Host.Drawing.Entries)
            if (ScenePictures.SpriteOf(entry.Drawable) is { } s) shown.Add(s.textureKey);
        var all = new List<Sprite>();
        ScenePictures.Gather(run.Host.Scenes.ActiveScene, all);

        var hidden = all.Where(s => !shown.Contains(s.textureKey)).Sum(s => ScenePictures.TextureBytes(s, 1));

        Assert.Equal(fits, hidden <= ScenePictures.AheadLimit(1920, 1080));
    }
}
