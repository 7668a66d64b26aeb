namespace SprinkleKitchen.Engine;

/// <summary>A sprite shown from <see cref="time"/> (seconds from the clip's start) until the next frame.</summary>
public readonly record struct SpriteFrame(double time, Sprite sprite)
{
    /// <summary>Frames of equal length, one after another from time 0.</summary>
    public static SpriteFrame[] Sequence(double secondsPerFrame, params Sprite[] sprites)
    {
        if (!(secondsPerFrame > 0)) throw new ArgumentOutOfRangeException(nameof(secondsPerFrame), "Each frame needs a positive length.");
        var frames = new SpriteFrame[sprites.Length];
        for (var i = 0; i < sprites.Length; i++) frames[i] = new SpriteFrame(i * secondsPerFrame, sprites[i]);
        return frames;
    }
}
