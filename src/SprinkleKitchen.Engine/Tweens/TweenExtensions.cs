using System.Numerics;

namespace SprinkleKitchen.Engine;

/// <summary>Starts tweens on transforms and graphics, DOTween style; each returns the started tween for chaining.
/// Moves, rotations and scales write through the transform's properties, so they set <c>hasChanged</c>.</summary>
public static class TweenExtensions
{
    public static Tween MoveLocal(this Transform transform, Vector3 to, float duration) =>
        Start(TweenKind.MoveLocal, transform, new Vector4(to, 0), duration);

    public static Tween MoveLocalX(this Transform transform, float x, float duration) =>
        Start(TweenKind.MoveLocalX, transform, new Vector4(x, 0, 0, 0), duration);

    public static Tween MoveLocalY(this Transform transform, float y, float duration) =>
        Start(TweenKind.MoveLocalY, transform, new Vector4(y, 0, 0, 0), duration);

    public static Tween MoveWorld(this Transform transform, Vector3 to, float duration) =>
        Start(TweenKind.MoveWorld, transform, new Vector4(to, 0), duration);

    public static Tween MoveWorldX(this Transform transform, float x, float duration) =>
        Start(TweenKind.MoveWorldX, transform, new Vector4(x, 0, 0, 0), duration);

    public static Tween MoveWorldY(this Transform transform, float y, float duration) =>
        Start(TweenKind.MoveWorldY, transform, new Vector4(y, 0, 0, 0), duration);

    /// <summary>Turns the local z rotation to <paramref name="z"/> degrees the shortest way round
    /// (with <c>Relative()</c>, by exactly <paramref name="z"/> degrees).</summary>
    public static Tween RotateTo(this Transform transform, float z, float duration) =>
        Start(TweenKind.Rotate, transform, new Vector4(z, 0, 0, 0), duration);

    /// <summary>Scales x, y and z to <paramref name="uniform"/>.</summary>
    public static Tween ScaleTo(this Transform transform, float uniform, float duration) =>
        Start(TweenKind.Scale, transform, new Vector4(uniform, uniform, uniform, 0), duration);

    public static Tween ScaleTo(this Transform transform, Vector3 to, float duration) =>
        Start(TweenKind.Scale, transform, new Vector4(to, 0), duration);

    /// <summary>Jumps to the local position <paramref name="to"/>: x and z go straight there while y makes
    /// <paramref name="jumps"/> hops of height <paramref name="power"/> and ends at the target's y.
    /// The tween's ease shapes the whole jump.</summary>
    public static Tween JumpLocal(this Transform transform, Vector3 to, float power, int jumps, float duration)
    {
        ArgumentNullException.ThrowIfNull(transform);
        var go = transform.gameObject;
        return go.Host.Tweens.Add(new Tween(TweenKind.JumpLocal, go, transform, null, new Vector4(to, 0), duration,
            jumpPower: power, jumps: jumps));
    }

    /// <summary>Fades the colour's alpha, keeping whatever red, green and blue it has when each frame is written.</summary>
    public static Tween FadeTo(this Graphic graphic, float alpha, float duration) =>
        Start(TweenKind.Fade, graphic, new Vector4(alpha, 0, 0, 0), duration);

    public static Tween ColorTo(this Graphic graphic, Color to, float duration) =>
        Start(TweenKind.Color, graphic, new Vector4(to.r, to.g, to.b, to.a), duration);

    public static Tween FillTo(this Image image, float amount, float duration) =>
        Start(TweenKind.Fill, image, new Vector4(amount, 0, 0, 0), duration);

    private static Tween Start(TweenKind kind, Transform transform, Vector4 to, float duration)
    {
        ArgumentNullException.ThrowIfNull(transform);
        var go = transform.gameObject;
        return go.Host.Tweens.Add(new Tween(kind, go, transform, null, to, duration));
    }

    private static Tween Start(TweenKind kind, Graphic graphic, Vector4 to, float duration)
    {
        ArgumentNullException.ThrowIfNull(graphic);
        var go = graphic.gameObject ?? throw new InvalidOperationException("The graphic is not on an object yet.");
        return go.Host.Tweens.Add(new Tween(kind, go, null, graphic, to, duration));
    }
}
