using System.Numerics;
using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game;

/// <summary>
/// Holds its object's picture inside a range built from the screen's top-right corner, after every frame's
/// updates. The range runs from the corner plus half the picture to the mirrored corner minus half the picture,
/// so it is ordered only for a camera whose corner lies at negative coordinates; with this game's camera
/// (corner at positive x and y) it pins the object to the lower-left, which is why no scene of the game
/// carries it.
/// </summary>
public sealed class ClampBallXPose : Component
{
    public ScreenInfo MainCamera = null!;
    public Vector2 screenBounds;
    /// <summary>Half the picture's width and height, in world units.</summary>
    public float objectWidth, objectHeight;

    protected override void Start()
    {
        var corner = MainCamera.ScreenToWorldPoint(new Vector2(MainCamera.Width, MainCamera.Height));
        screenBounds = new Vector2(corner.X, corner.Y);
        var picture = GetComponent<Image>()?.sprite?.size ?? GetComponent<SpriteRenderer>()?.sprite?.size ?? Vector2.Zero;
        var half = picture / (2 * ScreenInfo.CanvasUnitsPerWorldUnit);
        objectWidth = half.X;
        objectHeight = half.Y;
    }

    protected override void LateUpdate()
    {
        var p = transform.position;
        p.X = Clamp(p.X, screenBounds.X + objectWidth, -screenBounds.X - objectWidth);
        p.Y = Clamp(p.Y, screenBounds.Y + objectHeight, -screenBounds.Y - objectHeight);
        if (p != transform.position) transform.position = p;
    }

    /// <summary>Raises a value below <paramref name="low"/> to it, then lowers a value above <paramref name="high"/> to it.</summary>
    public static float Clamp(float value, float low, float high)
    {
        if (value < low) value = low;
        if (value > high) value = high;
        return value;
    }
}
