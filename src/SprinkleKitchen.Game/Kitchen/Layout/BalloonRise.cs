using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game;

/// <summary>A row of balloons waiting below the screen that float up once shown: balloon i stands at x
/// <c>Left + Spacing·i</c> (every other one nudged by ±<see cref="Zigzag"/>), lower by <see cref="DropStep"/> for
/// each step of i mod <see cref="DropEvery"/>, and rises <see cref="Rise"/> over
/// <c>Seconds + SecondsStep·(i mod 3)</c> after <c>DelayStep·i</c> (or i mod <see cref="DelayEvery"/>).</summary>
public sealed record BalloonRise(string ArtPrefix, string[] Colours, float Left, float Spacing, float Bottom, int DropEvery,
    float DropStep, float Rise, float Seconds, float SecondsStep, float DelayStep, Ease Ease)
{
    public float Zigzag { get; init; }
    /// <summary>0: every balloon waits a step longer than the one before.</summary>
    public int DelayEvery { get; init; }

    /// <summary>The kitchen's red, blue and yellow balloons.</summary>
    public static readonly BalloonRise Kitchen = new("Kitchen/balloon_", ["red", "blue", "yellow", "red", "yellow", "blue"],
        Left: -750, Spacing: 300, Bottom: -760, DropEvery: 3, DropStep: 60, Rise: 800, Seconds: 4.5f, SecondsStep: 0.4f,
        DelayStep: 0.15f, Ease.InQuad);

    /// <summary>The shop's seven pastel balloons, swaying a little as they go.</summary>
    public static readonly BalloonRise Shop = new("Shop/balloon_", ["pink", "blue", "yellow", "green", "pink", "yellow", "blue"],
        Left: -780, Spacing: 260, Bottom: -780, DropEvery: 3, DropStep: 90, Rise: 820, Seconds: 4.2f, SecondsStep: 0.35f,
        DelayStep: 0.1f, Ease.InOutSine) { Zigzag = 30, DelayEvery = 4 };
}
