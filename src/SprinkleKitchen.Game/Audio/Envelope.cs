namespace SprinkleKitchen.Game;

/// <summary>
/// Attack, decay, sustain, release, in seconds (sustain is a level, 0..1). The level rises smoothly from 0 to
/// 1 over <see cref="Attack"/> (its peak is at the attack time), falls to <see cref="Sustain"/> over
/// <see cref="Decay"/> (with no decay, the attack rises to the sustain level instead), and over the last <see cref="Release"/> seconds of the voice glides from wherever it is
/// to exactly 0 at the voice's end. Attack and release must be positive, so no voice starts or stops with a click.
/// </summary>
public readonly record struct Envelope(double Attack, double Decay, double Sustain, double Release)
{
    /// <summary>A struck sound: a quick rise, then a fall to silence over <paramref name="decay"/> seconds.</summary>
    public static Envelope Hit(double decay, double attack = 0.002) => new(attack, decay, 0, Math.Min(0.02, decay / 2));

    /// <summary>A held sound that fades in and out.</summary>
    public static Envelope Swell(double attack, double release, double level = 1) => new(attack, 0, level, release);

    /// <summary>The level at <paramref name="t"/> seconds into a voice <paramref name="duration"/> seconds long.</summary>
    public double Level(double t, double duration)
    {
        if (t <= 0 || t >= duration) return 0;
        var releaseStart = duration - Release;
        if (t < releaseStart) return Held(t);
        var x = (t - releaseStart) / Release;
        return Held(releaseStart) * (1 - x) * (1 - x);
    }

    internal void Check(double duration, string voice)
    {
        var problem =
            !(Attack > 0) || !double.IsFinite(Attack) ? "the attack must be positive (a sudden start clicks)" :
            !(Release > 0) || !double.IsFinite(Release) ? "the release must be positive (a sudden stop clicks)" :
            !(Decay >= 0) || !double.IsFinite(Decay) ? "the decay must be 0 or more" :
            !(Sustain is >= 0 and <= 1) ? "the sustain level must lie in 0..1" : null;
        if (problem != null) throw new ArgumentException($"The {voice} has an envelope that cannot work ({this}): {problem}.");
        if (Attack + Release > duration + 1e-9)
            throw new ArgumentException($"The {voice} is {duration:0.###} s long, too short for an attack of {Attack} s and a release of {Release} s.");
    }

    private double Held(double t)
    {
        // With no decay the attack rises straight to the sustain level.
        var top = Decay > 0 ? 1 : Sustain;
        if (t < Attack) return top * (0.5 - 0.5 * Math.Cos(Math.PI * t / Attack));
        if (Decay <= 0) return Sustain;
        var d = (t - Attack) / Decay;
        if (d >= 1) return Sustain;
        var rest = 1 - d;
        // A cubic fall: quick at first with a long soft tail, like a struck bell.
        return Sustain + (1 - Sustain) * rest * rest * rest;
    }
}
