namespace SprinkleKitchen.Engine;

/// <summary>A value picked between <see cref="min"/> and <see cref="max"/>; a plain float converts to a constant range.</summary>
public readonly record struct FloatRange(float min, float max)
{
    public static implicit operator FloatRange(float value) => new(value, value);

    /// <summary>The value at <paramref name="t"/> (0 gives min, 1 gives max).</summary>
    public float Lerp(float t) => min + (max - min) * t;
}
