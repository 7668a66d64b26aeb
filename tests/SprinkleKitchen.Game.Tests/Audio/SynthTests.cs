/*
 * Checks the synthesiser by rendering short voices and measuring the samples with Signal instead
 * of comparing them with stored audio. Zero crossings stand for pitch, RMS ratios for gain, and
 * BrightnessHz for the share of high sound. Envelope levels and the Pcm16 conversion are also
 * checked directly, without rendering a voice.
 */
namespace SprinkleKitchen.Game.Tests.Audio;

public class SynthTests
{
    /// <summary>
    /// Render refuses an envelope with no attack or no release, so even a steady test voice needs
    /// short ones.
    /// </summary>
    private static readonly Envelope Flat = Envelope.Swell(0.01, 0.01);

    [Theory]
    [InlineData(Waveform.Sine)]
    [InlineData(Waveform.Triangle)]
    [InlineData(Waveform.Square)]
    [InlineData(Waveform.Saw)]
    public void OscillatorsRunAtTheirPitch(Waveform wave)
    {
        var s = Synth.Render(new Tone { Wave = wave, Hz = 440, Seconds = 1, Envelope = Flat });

        Assert.Equal(44100, s.Length);
        // Two crossings a cycle; the saw crosses once on its ramp and once at its drop.
        Assert.InRange(Signal.ZeroCrossings(s), 878, 881);
        Assert.InRange(Signal.Peak(s), 0.9f, 1.1f);
    }

    [Fact]
    public void SineStartsAtZeroGoingUpAndHonoursItsVolume()
    {
        var s = Synth.Render(new Tone { Hz = 440, Seconds = 0.5, Envelope = Flat, Volume = 0.25f });

        Assert.Equal(0f, s[0]);
        Assert.True(s[1] > 0 && s[2] > s[1]);
        // A crest can fall between two samples, so the measured peak may sit slightly under 0.25;
        // above it there is room only for rounding.
        Assert.InRange(Signal.Peak(s), 0.249f, 0.2501f);
    }

    [Theory]
    // 200 Hz to 800 Hz over a second on a musical curve: 2 × 600 / ln 4 ≈ 866 crossings (a straight line would give 1000).
    [InlineData(200, 800, null, 866)]
    // The same sweep done in 0.1 s, then held at 800 Hz: 2 × (0.1 × 600 / ln 4 + 0.9 × 800) ≈ 1527.
    [InlineData(200, 800, 0.1, 1527)]
    [InlineData(800, 200, null, 866)]
    public void PitchSweepsAreExponential(double from, double to, double? sweep, int crossings)
    {
        // With a null SweepSeconds the sweep takes the whole voice. Falling from 800 to 200 passes
        // through the same pitches in reverse, hence the same 866 crossings.
        var s = Synth.Render(new Tone { Hz = from, ToHz = to, SweepSeconds = sweep, Seconds = 1, Envelope = Flat });
        Assert.InRange(Signal.ZeroCrossings(s), crossings - 2, crossings + 2);
    }

    [Fact]
    public void VibratoSwingsThePitchAroundItsCentre()
    {
        var plain = Synth.Render(new Tone { Hz = 400, Seconds = 1, Envelope = Flat });
        // One 5 Hz swing lasts 0.2 s, so the first 4410 samples hold just its sharp half. Averaged
        // over that half, a two-semitone peak is about 7.7 % sharp: some 86 crossings against 80,
        // a little over the 1.07 floor below.
        var wobbly = Synth.Render(new Tone { Hz = 400, Seconds = 1, Envelope = Flat, VibratoHz = 5, VibratoSemitones = 2 });

        // Five whole swings nearly cancel out. Semitones multiply the pitch, so the sharp side
        // gains slightly more than the flat side loses, giving about 803 crossings where a steady
        // 400 Hz gives 800.
        Assert.InRange(Signal.ZeroCrossings(wobbly), 790, 815);
        // A tenth of a second at the top of the swing runs about two semitones sharp.
        Assert.InRange(Signal.ZeroCrossings(wobbly.AsSpan(0, 4410)), Signal.ZeroCrossings(plain.AsSpan(0, 4410)) * 1.07, 200);
    }

    [Theory]
    // attack, decay, sustain, release, voice length
    [InlineData(0.1, 0.2, 0.5, 0.3, 1.0)]
    [InlineData(0.002, 0.05, 0.0, 0.02, 0.2)]
    [InlineData(0.25, 0.0, 0.8, 0.25, 0.5)]
    [InlineData(0.05, 1.0, 0.3, 0.1, 0.5)]
    public void EnvelopePeaksAtTheAttackAndFadesToSilence(double a, double d, double sustain, double r, double length)
    {
        var env = new Envelope(a, d, sustain, r);
        // The 10001 points include both ends of the voice. The steepest attack, 0.002 s in a 0.2 s
        // voice, spans 100 steps, so a straight rise moves 0.01 a step and stays under the 0.02
        // jump limit below.
        var levels = Enumerable.Range(0, 10001).Select(i => env.Level(i * length / 10000, length)).ToArray();

        var peakAt = Array.IndexOf(levels, levels.Max()) * length / 10000;
        Assert.Equal(a, peakAt, 3);
        // Without a decay the attack climbs only to the sustain level, so the third case peaks at
        // 0.8 instead of 1.
        Assert.Equal(d > 0 ? 1 : sustain, env.Level(a, length), 6);
        Assert.Equal(0, levels[0]);
        Assert.Equal(0, levels[^1]);
        // Sustain is readable only if the decay ends before the release begins. In the fourth case
        // 0.05 + 1.0 is past 0.5 - 0.1, so the release cuts into the decay and this check is
        // skipped.
        if (a + d < length - r) Assert.Equal(sustain, env.Level(length - r - 1e-6, length), 4);
        // No jumps anywhere, the start of the release included.
        for (var i = 1; i < levels.Length; i++) Assert.True(Math.Abs(levels[i] - levels[i - 1]) < 0.02, $"jump at {i * length / 10000} s");
    }

    [Theory]
    [InlineData(0, 0.1, 0.5, "attack")]
    [InlineData(0.1, 0, 0.5, "release")]
    [InlineData(double.NaN, 0.1, 0.5, "attack")]
    [InlineData(0.3, 0.3, 0.5, "too short")]
    public void UnworkableEnvelopesAreRefused(double a, double r, double seconds, string because)
    {
        // Built outside the asserted call, so the refusal has to come from Render and not from a
        // constructor. In the last case attack and release alone need 0.6 s of a 0.5 s voice.
        var tone = new Tone { Hz = 440, Seconds = seconds, Envelope = new Envelope(a, 0.1, 0.5, r) };
        Assert.Contains(because, Assert.Throws<ArgumentException>(() => Synth.Render(tone)).Message);
    }

    [Fact]
    public void NoiseIsSeededAndEachVoiceGetsItsOwnStream()
    {
        var noise = new Noise { Seconds = 0.2, Envelope = Flat };

        Assert.Equal(Synth.Render(noise), Synth.Render(noise));
        Assert.NotEqual(Synth.Render(noise), Synth.Render(noise with { Seed = 7 }));

        // Two copies of one noise in a mix must not add up to the same hiss twice (which would just be louder).
        var pair = Synth.Render(Mix.Layers(noise, noise));
        // Unrelated streams add in power, giving √2 ≈ 1.41 times the level; identical ones would
        // give 2.
        Assert.InRange(Signal.Rms(pair) / Signal.Rms(Synth.Render(noise)), 1.3, 1.5);
    }

    [Fact]
    public void PinkNoiseIsSofterInTheHighsThanWhite()
    {
        var white = Synth.Render(new Noise { Seconds = 1, Envelope = Flat });
        var pink = Synth.Render(new Noise { Color = NoiseColor.Pink, Seconds = 1, Envelope = Flat });

        Assert.InRange(Signal.Peak(white), 0.9f, 1f);
        Assert.InRange(Signal.Peak(pink), 0.6f, 1f);
        // Neighbouring white samples are unrelated, which puts BrightnessHz near a quarter of the
        // sample rate; pink must stay under half of that.
        Assert.True(Signal.BrightnessHz(pink) < Signal.BrightnessHz(white) / 2);
    }

    [Theory]
    // One pole: a gain of about 1/√(1 + (f/fc)²) below, (f/fc)/√(1 + (f/fc)²) above.
    [InlineData(FilterKind.LowPass, 500, 100, 0.96, 1.0)]
    [InlineData(FilterKind.LowPass, 500, 4000, 0.10, 0.16)]
    [InlineData(FilterKind.HighPass, 2000, 100, 0.02, 0.08)]
    [InlineData(FilterKind.HighPass, 200, 4000, 0.95, 1.05)]
    public void OnePoleFiltersPassOrCut(FilterKind kind, double cutoff, double toneHz, double minGain, double maxGain)
    {
        var tone = new Tone { Hz = toneHz, Seconds = 1, Envelope = Flat };
        var filtered = Synth.Render(new Filter { Input = tone, Kind = kind, Hz = cutoff });

        // Leaves out the first and last 0.1 s, where the envelope's ramps and the filter's
        // settling would distort the gain.
        var middle = 4410..39690;
        // Dividing by the unfiltered level leaves the gain alone. For a 500 Hz low-pass and a 4000
        // Hz tone, f/fc is 8 and the gain 1/√65 ≈ 0.124, inside 0.10 to 0.16.
        Assert.InRange(Signal.Rms(filtered.AsSpan()[middle]) / Signal.Rms(Synth.Render(tone).AsSpan()[middle]), minGain, maxGain);
    }

    [Fact]
    public void SweptLowPassOpensUp()
    {
        var noise = new Noise { Seconds = 1, Envelope = Flat };
        // White noise has equal power per hertz, so its level grows with the square root of the
        // band let through: √11 is about 3.3.
        var s = Synth.Render(Filter.LowPass(noise, 300, 5000));

        // From about 390 Hz in the first stretch to about 4300 Hz in the last: white noise passes ~√11 times more.
        Assert.InRange(Signal.Rms(s.AsSpan(36000, 8000)) / Signal.Rms(s.AsSpan(0, 8000)), 2.5, 4.5);
    }

    [Fact]
    public void MixPlacesEntriesInTimeAndLastsUntilTheLastEnds()
    {
        var note = new Tone { Hz = 440, Seconds = 0.2, Envelope = Flat };
        // The entries are deliberately out of time order. The first sounds from 0.25 to 0.45 s and
        // sets the length, the second from 0.1 to 0.2 s.
        var mix = Mix.Of(new(0.25, note), new(0.1, note with { Seconds = 0.1 })) with { Volume = 0.5f };

        Assert.Equal(0.45, mix.Length, 9);
        var s = Synth.Render(mix);
        Assert.Equal(Synth.SampleCount(0.45), s.Length);
        Assert.All(s[..4410], x => Assert.Equal(0f, x));
        // The gap between the notes, 0.2 to 0.25 s, is samples 8820 up to but not including 11025.
        Assert.All(s[8820..11025], x => Assert.Equal(0f, x));

        var alone = Synth.Render(note);
        // Nothing overlaps the later note, so from sample 11025 (0.25 s) the mix is that note
        // times the mix's volume.
        for (var i = 0; i < alone.Length; i++) Assert.Equal(alone[i] * 0.5f, s[11025 + i], 6);

        var strokes = Mix.Repeat(note, 3, 0.3);
        // Strokes start at 0, 0.3 and 0.6 s, and the last one rings for 0.2 s.
        Assert.Equal(0.8, strokes.Length, 9);
    }

    /// <summary>
    /// Full scale is 32767 both ways, so -1 gives 0x8001 and not 0x8000. A half gives 16383.5,
    /// which rounds up to 0x4000, and NaN becomes silence.
    /// </summary>
    [Theory]
    [InlineData(0f, 0, 0)]
    [InlineData(1f, 0xFF, 0x7F)]
    [InlineData(-1f, 0x01, 0x80)]
    [InlineData(3f, 0xFF, 0x7F)]
    [InlineData(-3f, 0x01, 0x80)]
    [InlineData(0.5f, 0x00, 0x40)]
    [InlineData(float.NaN, 0, 0)]
    public void Pcm16IsClampedLittleEndian(float sample, byte low, byte high)
    {
        Assert.Equal(new[] { low, high }, Pcm16.FromSamples(new[] { sample }));
    }
}
