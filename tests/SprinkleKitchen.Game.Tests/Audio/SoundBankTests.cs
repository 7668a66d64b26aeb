using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game.Tests.Audio;

public class SoundBankTests
{
    public static TheoryData<string> AllSounds() => new(SoundBank.Names);

    [Fact]
    public void HasEverySoundTheGameUses()
    {
        string[] wanted =
        {
            "click", "pop", "whoosh", "chime", "fanfare", "sparkle", "wobble", "tick", "pour", "crack", "whisk", "sizzle", "hum",
            "crunch", "splash", "ding", "boing", "yay", "great", "yummy", "wow", "back", "drop", "bubble", "scrub", "oven_door", "timer",
        };
        Assert.Empty(wanted.Except(SoundBank.Names));
    }

    [Theory]
    [MemberData(nameof(AllSounds))]
    public void RendersShortGentleAndWithoutClicks(string name)
    {
        var clip = SoundBank.Clip(name);
        var s = SoundBank.Render(name);

        // The clip's length comes from the recipe alone; the samples must agree with it exactly.
        Assert.Equal(clip.length * SoundBank.SampleRate, s.Length, 6);
        // Effects and voices are short; a line's background tune is a few bars long and loops.
        Assert.InRange(clip.length, 0.05, clip.category == AudioCategory.Music ? 12.0 : 2.0);
        Assert.All(s, x => Assert.True(float.IsFinite(x)));

        // Audible, yet well below full scale.
        Assert.InRange(Signal.Peak(s), 0.2f, 0.8f);

        // Silent at both ends: no step at the start, nothing left ringing when the samples stop.
        Assert.True(Math.Abs(s[0]) < 1e-4, $"{name} starts at {s[0]}");
        Assert.InRange(Signal.Peak(s.AsSpan(0, 10)), 0f, 0.05f);
        Assert.InRange(Signal.Peak(s.AsSpan(s.Length - SoundBank.SampleRate / 1000)), 0f, 0.01f);

        Assert.InRange(Signal.BrightnessHz(s), 100, 4500);
    }

    [Fact]
    public void RendersTheSameSamplesEveryTime()
    {
        foreach (var name in SoundBank.Names) Assert.Equal(SoundBank.Render(name), SoundBank.Render(name));
    }

    [Fact]
    public void PraiseJinglesSoundDifferent()
    {
        var praise = new[] { "great", "yummy", "wow", "yay", "fanfare" }.Select(SoundBank.Render).ToArray();
        for (var a = 0; a < praise.Length; a++)
        for (var b = a + 1; b < praise.Length; b++)
            Assert.True(Similarity(praise[a], praise[b]) < 0.5, $"jingles {a} and {b} are nearly the same");
    }

    [Fact]
    public void UnknownSoundNamesItself()
    {
        Assert.Contains("'moo'", Assert.Throws<KeyNotFoundException>(() => SoundBank.Clip("moo")).Message);
        Assert.Throws<KeyNotFoundException>(() => SoundBank.Render("moo"));
    }

    // Normalised correlation over the shorter length.
    private static double Similarity(float[] x, float[] y)
    {
        var n = Math.Min(x.Length, y.Length);
        double xy = 0, xx = 0, yy = 0;
        for (var i = 0; i < n; i++)
        {
            xy += x[i] * y[i];
            xx += x[i] * x[i];
            yy += y[i] * y[i];
        }
        return Math.Abs(xy) / Math.Sqrt(xx * yy);
    }
}
