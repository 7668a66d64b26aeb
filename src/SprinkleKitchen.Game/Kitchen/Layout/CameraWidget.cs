using System.Numerics;
using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game;

/// <summary>The creation camera an end scene adds with one call (see <see cref="CreationCamera"/>): the round
/// camera button "CameraBtn", its shutter sound, a full-screen flash and the flying snapshot over everything,
/// and a praise of its own.</summary>
public static class CameraWidget
{
    public static readonly Vector2 DefaultSpot = new(830, -170);
    public static readonly Vector2 ButtonSize = new(200, 200);

    /// <param name="kit">The scene's kit.</param>
    /// <param name="dish">What the picture is of: the start of its file name ("cake", "donut").</param>
    /// <param name="region">The creation's place on the canvas.</param>
    /// <param name="at">Where the button sits (canvas place); the right edge, above the next button, unless told.</param>
    /// <param name="shown">False to keep the button hidden until the scene shows it (when the creation is done).</param>
    /// <param name="overFinish">Put the button over the finish's fade panel, which catches every other press (for a
    /// scene whose creation is done when its finish plays).</param>
    public static CreationCamera Add(KitchenKit kit, string dish, RectF region, Vector2? at = null, bool shown = true, bool overFinish = false)
    {
        var host = kit.Host;
        var layer = kit.Layer("CameraLayer", KitchenKit.InterfaceOrder + 1);
        var button = Ui.Button(host, overFinish ? layer : kit.Root, CreationCamera.ButtonName, "Kitchen/btn_camera", at ?? DefaultSpot, null,
            ButtonSize, sound: null);
        // Both let every press through and stay out of sight until a picture is taken.
        var flash = Ui.Blocker(host, layer, "CameraFlash", Color.white with { a = 0 });
        flash.raycastTarget = false;
        // The frame is laid over the creation at the creation's size.
        var snapshot = Ui.Picture(host, layer, "CameraSnapshot", "Kitchen/photo_frame", Vector2.Zero, new Vector2(region.width, region.height));
        snapshot.preserveAspect = false;
        snapshot.gameObject.SetActive(false);
        var camera = button.gameObject.AddComponent<CreationCamera>(c =>
        {
            c.Dish = dish;
            c.Region = region;
            c.Flash = flash;
            c.Snapshot = snapshot;
            c.Shutter = kit.Sound("CameraShutter", "shutter");
            c.Praise = kit.Praise(layer);
        });
        button.onClick.AddListener(camera.TakePicture);
        button.gameObject.SetActive(shown);
        return camera;
    }
}
