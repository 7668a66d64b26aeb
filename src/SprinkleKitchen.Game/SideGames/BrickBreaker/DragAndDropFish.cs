using System.Numerics;
using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game;

/// <summary>
/// The paddle: pressed, it keeps its distance to the pointer's x at the bottom of the screen; dragged, it
/// follows that x alone and stays <see cref="EdgeMargin"/> world units inside the screen edges. The system
/// cursor hides while the paddle is held.
/// <para>On a rigid body the paddle is moved through the physics step, so a ball in its way is pushed rather
/// than jumped over.</para>
/// </summary>
public sealed class DragAndDropFish : Component, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    public const float EdgeMargin = 1.4f;

    /// <summary>The scene camera: the screen and its conversion to world points.</summary>
    public ScreenInfo MainCamera = null!;
    /// <summary>World point of the screen's top-right corner, taken at start.</summary>
    public Vector2 screenBounds;
    /// <summary>The paddle's margin from the screen edges (negative: inside).</summary>
    public float objectWidth;
    /// <summary>The paddle's world position minus the pointer's bottom-edge point, taken at press.</summary>
    public Vector3 offset;

    protected override void Start()
    {
        var corner = MainCamera.ScreenToWorldPoint(new Vector2(MainCamera.Width, MainCamera.Height));
        screenBounds = new Vector2(corner.X, corner.Y);
        objectWidth = -EdgeMargin;
    }

    public void OnPointerDown(PointerEventData data)
    {
        offset = transform.position - BottomPoint(data.position);
        Host.Input.cursorVisible = false;
    }

    public void OnDrag(PointerEventData data)
    {
        var target = BottomPoint(data.position) + offset;
        target.X = Math.Min(Math.Max(target.X, -screenBounds.X - objectWidth), screenBounds.X + objectWidth);
        if (GetComponent<Rigidbody2D>() is { } body) body.MovePosition(new Vector2(target.X, target.Y));
        else transform.position = target;
    }

    public void OnPointerUp(PointerEventData data) => Host.Input.cursorVisible = true;

    /// <summary>The world point under the pointer's x at the bottom edge of the screen.</summary>
    private Vector3 BottomPoint(Vector2 screen) => MainCamera.ScreenToWorldPoint(new Vector2(screen.X, 0));
}
