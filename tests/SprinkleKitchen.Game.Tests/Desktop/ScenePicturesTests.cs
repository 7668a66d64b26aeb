using System.Numerics;
using SprinkleKitchen.Desktop.Rendering;
using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game.Tests.Desktop;

public class ScenePicturesTests
{
    private static Sprite Picture(string key) => new(key, new Vector2(10, 10));

    [Fact]
    public void A_scene_s_pictures_and_labels_include_hidden_objects_particles_and_animation_frames()
    {
        var layout = new DelegateSceneLayout("Shop", h =>
        {
            var canvas = h.CreateObject("Canvas");
            canvas.AddComponent<Canvas>();
            h.CreateObject("Background", canvas.transform).AddComponent<Image>(i => i.sprite = Picture("bg_shop"));
            var popup = h.CreateObject("Popup", canvas.transform);
            popup.SetActive(false);
            var banner = h.CreateObject("Banner", popup.transform);
            banner.AddComponent<Image>(i => i.sprite = Picture("win_banner"));
            var star = banner.AddComponent<Image>();
            var twinkle = new AnimationClip(1).Add(SpriteTrack.OnImage(star, SpriteFrame.Sequence(0.5, Picture("star_a"), Picture("star_b"))));
            banner.AddComponent<Animation>(a => a.clip = twinkle);
            h.CreateObject("Sparkles", popup.transform).AddComponent<ParticleEffect>(p => p.sprite = Picture("sparkle"));
            h.CreateObject("Praise", popup.transform).AddComponent<Label>(l => l.text = "Yummy!");
            h.CreateObject("Empty", canvas.transform).AddComponent<Label>(l => l.text = "");
            h.CreateObject("Solid", canvas.transform).AddComponent<Image>(); // a plain colour: no picture
        });
        var host = new EngineHost([layout], new EngineServices(), new HostOptions());
        host.LoadNow("Shop");

        Assert.Equal(["bg_shop", "sparkle", "star_a", "star_b", "win_banner"], ScenePictures.Of(host.Scenes.ActiveScene).Order());
        Assert.Equal(["Yummy!"], ScenePictures.LabelsOf(host.Scenes.ActiveScene).Select(l => l.text)); // a hidden one too
    }
}
