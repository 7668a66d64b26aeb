using System.Globalization;
using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game;

/// <summary>
/// The camera button at the end of a dish line: a press keeps a picture of the child's creation (the
/// <see cref="Region"/> of the screen) as a dated PNG where the computer keeps the user's pictures, then
/// answers at once with a shutter click and a hop of the button, and once the picture is taken with a white
/// flash, praise and a little snapshot flying into the button (so none of them is in the picture). A folder that
/// cannot be written is said once in the log and the game goes on.
/// </summary>
public sealed class CreationCamera : Component
{
    public const string ButtonName = "CameraBtn";
    public const float FlashSeconds = 0.45f;

    /// <summary>The creation's place on the canvas (canvas units, y up, origin at the centre).</summary>
    public RectF Region { get; set; }
    /// <summary>What the picture is of ("cake", "donut"...), the start of its file name.</summary>
    public string Dish { get; set; } = "";
    public Image Flash { get; set; } = null!;
    /// <summary>The photo frame laid over the creation that shrinks away into the button.</summary>
    public Image Snapshot { get; set; } = null!;
    public AudioSource Shutter { get; set; } = null!;
    public PraiseSet Praise { get; set; } = null!;

    private bool _failureSaid;

    /// <summary>Pictures taken in this scene (saved or not).</summary>
    public int Taken { get; private set; }

    /// <summary>Where the pictures go, for a grown-up; a plain note where this computer keeps none.</summary>
    public static string PicturesFolder(EngineHost host) => host.Services.ScreenCapture?.Folder ?? "(pictures cannot be saved on this computer)";

    /// <summary>The button's binding.</summary>
    public void TakePicture()
    {
        Taken++;
        Shutter.Play();
        Host.Tweens.Kill(transform);
        transform.localScale = new System.Numerics.Vector3(0.85f, 0.85f, 1);
        transform.ScaleTo(1f, 0.3f).Ease(Ease.OutBack);
        // Formatted by the time itself: a time inside an interpolated string is framework code the JIT compiles then.
        var name = Dish + "-" + Host.Services.Clock.UtcNow.ToLocalTime().ToString("yyyy-MM-dd-HHmmss", CultureInfo.InvariantCulture);
        if (Host.Services.ScreenCapture is { } capture) capture.SaveRegion(Region, name, Saved);
        else Saved(new ScreenCaptureResult(null, "this computer has no place for pictures"));
    }

    private void Celebrate()
    {
        Host.Tweens.Kill(Flash);
        Flash.color = Flash.color with { a = 0.85f };
        Flash.FadeTo(0, FlashSeconds).Ease(Ease.OutQuad);
        KitchenPraise.Give(Host, Praise.Voices, Praise.Confetti, Praise.Word);

        var snap = Snapshot.transform;
        Host.Tweens.Kill(snap);
        Snapshot.gameObject.SetActive(true);
        // The snapshot and the button sit on layers at the canvas's centre, so local places are canvas places.
        snap.localPosition = new System.Numerics.Vector3(Region.center, 0);
        snap.localScale = new System.Numerics.Vector3(1.04f, 1.04f, 1);
        snap.ScaleTo(0.12f, 0.6f).Delay(0.35f).Ease(Ease.InBack);
        snap.MoveLocal(transform.localPosition, 0.6f).Delay(0.35f).Ease(Ease.InQuad).OnComplete(() => Snapshot.gameObject.SetActive(false));
    }

    private void Saved(ScreenCaptureResult result)
    {
        if (IsDestroyed) return; // the scene changed while the picture was written
        Celebrate();
        if (result.Saved)
        {
            Host.Log.Debug($"Saved a picture of the {Dish}: {result.Path}");
            return;
        }
        if (result.Failure == null)
        {
            Host.Log.Debug($"A picture of the {Dish} was taken; this run keeps no pictures.");
            return;
        }
        if (_failureSaid) return;
        _failureSaid = true;
        Host.Log.Warning($"The picture of the {Dish} could not be saved: {result.Failure}. The game goes on.");
    }
}
