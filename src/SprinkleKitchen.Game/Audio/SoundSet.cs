/*
 * Builds the recipe of each sound effect and praise voice, and passes on the tunes from TuneSet.
 * SoundBank enumerates All to fill its name table, then asks CategoryOf for the category of each
 * name. Nothing is rendered here: the methods only combine tones, noise, filters and mixes, and
 * Synth turns the result into samples later. Small builders (Bell, Blip, Key, Horn, Scoop) make
 * single notes, and Jingle places such notes in time. The builders keep no state, so a sound is
 * changed by editing its numbers, provided each voice stays long enough for its envelope's attack
 * plus release.
 */
using SprinkleKitchen.Engine;
using static SprinkleKitchen.Game.Pitch;

namespace SprinkleKitchen.Game;

/// <summary>
/// The recipes of the game's sounds. They are for small children: soft attacks, no piercing highs (partials
/// stay below about 4 kHz, noise is filtered), moderate levels, and every voice fades to silence at its end.
/// </summary>
internal static class SoundSet
{
    /// <summary>
    /// Names must be unique, tunes included, because SoundBank loads them with ToDictionary, which
    /// throws on a repeated key and would keep the whole bank from initialising. As an iterator it
    /// builds recipes only while enumerated, and builds them anew on each pass.
    /// </summary>
    public static IEnumerable<(string Name, SoundRecipe Recipe)> All()
    {
        yield return ("click", Click());
        yield return ("pop", Pop());
        yield return ("whoosh", Whoosh());
        yield return ("chime", Chime());
        yield return ("fanfare", Fanfare());
        yield return ("sparkle", Sparkle());
        yield return ("wobble", Wobble());
        yield return ("tick", Tick());
        yield return ("pour", Pour());
        yield return ("crack", Crack());
        yield return ("whisk", Whisk());
        yield return ("sizzle", Sizzle());
        yield return ("hum", Hum());
        yield return ("crunch", Crunch());
        yield return ("splash", Splash());
        // The gain set by "with" sits on the finished Mix, so it scales the three partials
        // together and keeps their balance. E6 is note 88, about 1319 Hz, which puts the highest
        // partial near 3969 Hz.
        yield return ("ding", Bell(Hz(E6), 0.9) with { Volume = 0.55f });
        yield return ("boing", Boing());
        yield return ("yay", Yay());
        yield return ("great", Great());
        yield return ("yummy", Yummy());
        yield return ("wow", Wow());
        yield return ("back", Back());
        yield return ("drop", Drop());
        yield return ("bubble", Bubble());
        yield return ("scrub", Scrub());
        yield return ("oven_door", OvenDoor());
        yield return ("timer", Timer());
        yield return ("shutter", Shutter());
        // Tunes arrive with their names already set; CategoryOf recognises them by the "tune_"
        // prefix alone.
        foreach (var tune in TuneSet.All()) yield return tune;
    }

    /// <summary>The praise voices: switched on and off together, apart from the other sounds.</summary>
    private static readonly HashSet<string> Voices = new(StringComparer.Ordinal) { "yay", "great", "yummy", "wow" };

    /// <summary>
    /// The exact praise names are tested first, then the prefix, and whatever is left counts as an
    /// effect, even a name that has no recipe. A new praise voice must therefore be added to Voices
    /// as well as to All, or it will be switched with the effects.
    /// </summary>
    public static AudioCategory CategoryOf(string name) =>
        Voices.Contains(name) ? AudioCategory.Voice : name.StartsWith("tune_", StringComparison.Ordinal) ? AudioCategory.Music : AudioCategory.Effects;

    private static SoundRecipe Click() => Mix.Layers(
        new Tone { Hz = 1100, ToHz = 650, Seconds = 0.05, Envelope = Envelope.Hit(0.035, 0.001), Volume = 0.4f },
        Filter.Band(new Noise { Seconds = 0.02, Envelope = Envelope.Hit(0.012, 0.0005) }, 700, 3000, 0.2f));

    /// <summary>
    /// Both layers sweep for the same 0.05 s, so they climb as one sound; the longer layer sets the
    /// length, 0.12 s.
    /// </summary>
    private static SoundRecipe Pop() => Mix.Layers(
        new Tone { Hz = 300, ToHz = 950, SweepSeconds = 0.05, Seconds = 0.12, Envelope = Envelope.Hit(0.09, 0.002), Volume = 0.5f },
        new Tone { Wave = Waveform.Triangle, Hz = 150, ToHz = 420, SweepSeconds = 0.05, Seconds = 0.08, Envelope = Envelope.Hit(0.05), Volume = 0.15f });

    /// <summary>
    /// The low-pass opens exponentially over the full 0.5 s, so halfway through the cutoff is about
    /// 995 Hz (the square root of 450 × 2200), not the midpoint 1325. The gain above 1 makes up for
    /// the level the two filters take away.
    /// </summary>
    private static SoundRecipe Whoosh() => Filter.LowPass(
        Filter.HighPass(new Noise { Color = NoiseColor.Pink, Seconds = 0.5, Envelope = new(0.2, 0.1, 0.7, 0.25) }, 150),
        450, 2200) with { Volume = 2.4f };

    /// <summary>
    /// The second bell starts 0.12 s late but is 0.12 s shorter, so both end together at 1.0 s.
    /// </summary>
    private static SoundRecipe Chime() => Mix.Of(
        new(0, Bell(Hz(C6), 1.0) with { Volume = 0.4f }),
        new(0.12, Bell(Hz(G6), 0.88) with { Volume = 0.32f }));

    /// <summary>
    /// Each tuple is start, note, length. The climbing notes last 0.14 s but start 0.12 s apart, so
    /// they overlap by 0.02 s and leave no gap; the C6 of the final chord ends last, at 0.36 + 0.75
    /// = 1.11 s.
    /// </summary>
    private static SoundRecipe Fanfare() => Jingle(Key, 0.26f,
        (0, C5, 0.14), (0.12, E5, 0.14), (0.24, G5, 0.14), (0.36, C6, 0.75), (0.36, G5, 0.7), (0.36, E5, 0.7));

    private static SoundRecipe Sparkle()
    {
        int[] notes = { E6, G6, B6, D7, E7 };
        return new Mix(notes.Select((n, i) => new MixEntry(i * 0.06,
            new Tone { Hz = Hz(n), Seconds = 0.3, Envelope = Envelope.Hit(0.26), Volume = 0.22f })));
    }

    /// <summary>
    /// The lower layer repeats the vibrato and envelope of the upper one, so the two stay an octave
    /// apart as they waver; changing just one would pull them out of step.
    /// </summary>
    private static SoundRecipe Wobble() => Mix.Layers(
        new Tone { Wave = Waveform.Triangle, Hz = 300, Seconds = 0.5, VibratoHz = 8, VibratoSemitones = 2, Envelope = new(0.02, 0.1, 0.7, 0.15), Volume = 0.45f },
        new Tone { Hz = 150, Seconds = 0.5, VibratoHz = 8, VibratoSemitones = 2, Envelope = new(0.02, 0.1, 0.7, 0.15), Volume = 0.2f });

    private static SoundRecipe Tick() => Mix.Layers(
        new Tone { Hz = 1500, ToHz = 1200, Seconds = 0.05, Envelope = Envelope.Hit(0.02, 0.0008), Volume = 0.3f },
        Filter.Band(new Noise { Seconds = 0.015, Envelope = Envelope.Hit(0.01, 0.0005) }, 1200, 3500, 0.15f));

    private static SoundRecipe Pour()
    {
        var stream = Filter.Band(new Noise
        {
            Color = NoiseColor.Pink, Seconds = 1.2, Envelope = new(0.15, 0.2, 0.8, 0.3), TremoloHz = 7, TremoloDepth = 0.35,
        }, 200, 1400, 2.2f);
        // Each pair is a start time and a pitch. The last blip ends at 0.95 + 0.07 = 1.02 s,
        // inside the 1.2 s stream, so the stream alone decides the length.
        var gurgles = new[] { (0.15, 480.0), (0.38, 560.0), (0.55, 430.0), (0.8, 520.0), (0.95, 600.0) }
            .Select(g => new MixEntry(g.Item1, Blip(g.Item2, 0.12f)));
        return new Mix(gurgles.Prepend(new MixEntry(0, stream)));
    }

    /// <summary>
    /// The second burst begins just as the first ends, at 0.05 s, which gives two distinct snaps
    /// over one low thud. The thud is the longest part and sets the length, 0.1 s.
    /// </summary>
    private static SoundRecipe Crack() => Mix.Of(
        new(0, Filter.Band(new Noise { Seconds = 0.05, Envelope = Envelope.Hit(0.03, 0.001) }, 900, 4000, 0.6f)),
        new(0.05, Filter.Band(new Noise { Seconds = 0.04, Envelope = Envelope.Hit(0.025, 0.001) }, 1200, 4000, 0.45f)),
        new(0, new Tone { Hz = 220, ToHz = 90, Seconds = 0.1, Envelope = Envelope.Hit(0.07), Volume = 0.35f }));

    /// <summary>
    /// One recipe is mixed six times, yet the strokes differ, since Noise takes a new stream from
    /// the context on each call. A stroke of 0.09 s every 0.11 s leaves 0.02 s of silence between
    /// them, and the last ends at 0.55 + 0.09 = 0.64 s.
    /// </summary>
    private static SoundRecipe Whisk() => Mix.Repeat(
        Filter.Band(new Noise { Seconds = 0.09, Envelope = new(0.03, 0.03, 0.4, 0.04) }, 900, 3200, 1.0f), 6, 0.11);

    private static SoundRecipe Sizzle()
    {
        var hiss = Filter.Band(new Noise
        {
            Seconds = 1.2, Envelope = new(0.08, 0.1, 0.8, 0.3), TremoloHz = 13, TremoloDepth = 0.5,
        }, 1500, 3000, 0.9f);
        // Start times in seconds, unevenly spaced so that the crackles form no beat. The last ends
        // at 0.99 s, before the hiss does.
        double[] crackles = { 0.1, 0.23, 0.31, 0.5, 0.62, 0.7, 0.86, 0.97 };
        return new Mix(crackles
            .Select(at => new MixEntry(at, Filter.Band(new Noise { Seconds = 0.02, Envelope = Envelope.Hit(0.012, 0.0005) }, 1200, 3500, 0.45f)))
            .Prepend(new MixEntry(0, hiss)));
    }

    /// <summary>
    /// Both layers share length and envelope so they fade in and out together. With no decay, Swell
    /// holds full level from 0.15 s until the release starts at 1.2 s.
    /// </summary>
    private static SoundRecipe Hum() => Mix.Layers(
        Filter.LowPass(new Tone
        {
            Wave = Waveform.Saw, Hz = 110, Seconds = 1.5, Envelope = Envelope.Swell(0.15, 0.3), TremoloHz = 3, TremoloDepth = 0.15,
        }, 700) with { Volume = 0.3f },
        new Tone { Hz = 220, Seconds = 1.5, Envelope = Envelope.Swell(0.15, 0.3), Volume = 0.1f });

    private static SoundRecipe Crunch()
    {
        // Each pair is a start time and a gain. The gains belong to the filters, so the noise
        // envelope is the same for each bite.
        var bites = new[] { (0.0, 1.1f), (0.06, 0.8f), (0.1, 1.0f), (0.17, 0.75f), (0.22, 0.9f), (0.3, 0.65f) };
        return new Mix(bites.Select(b => new MixEntry(b.Item1,
            Filter.Band(new Noise { Seconds = 0.05, Envelope = Envelope.Hit(0.035, 0.001) }, 400, 2800, b.Item2))));
    }

    private static SoundRecipe Splash()
    {
        // The cutoff falls here, from 3500 to 500 Hz, so the wash grows duller as it dies away,
        // the reverse of Whoosh.
        var wash = Filter.LowPass(
            Filter.HighPass(new Noise { Color = NoiseColor.Pink, Seconds = 0.7, Envelope = new(0.005, 0.4, 0.1, 0.2) }, 200),
            3500, 500) with { Volume = 2.6f };
        return Mix.Of(new(0, wash), new(0.12, Blip(700, 0.12f)), new(0.22, Blip(820, 0.1f)), new(0.32, Blip(640, 0.08f)));
    }

    /// <summary>
    /// Hit has reached silence by 0.505 s, before the release would start at 0.58 s, so the tail
    /// ends without a cut.
    /// </summary>
    private static SoundRecipe Boing() => new Tone
    {
        Wave = Waveform.Triangle, Hz = 180, ToHz = 360, SweepSeconds = 0.08, Seconds = 0.6,
        VibratoHz = 14, VibratoSemitones = 1.5, Envelope = Envelope.Hit(0.5, 0.005), Volume = 0.55f,
    };

    // A rising "hooray": quick climbing notes on a soft horn, landing on a held chord with a little vibrato.
    private static SoundRecipe Yay() => Jingle(Horn, 0.45f,
        (0, G4, 0.1), (0.08, C5, 0.1), (0.16, E5, 0.1), (0.24, G5, 0.1), (0.32, C6, 0.75), (0.32, G5, 0.7), (0.32, E5, 0.7));

    /// <summary>
    /// The bell enters with the last key note at 0.2 s and both end at 0.7 s. Its gain stands
    /// outside the jingle's 0.5, so the two can be balanced separately.
    /// </summary>
    private static SoundRecipe Great() => Mix.Of(
        new(0, Jingle(Key, 0.5f, (0, E5, 0.12), (0.1, G5, 0.12), (0.2, C6, 0.5))),
        new(0.2, Bell(Hz(G6), 0.5) with { Volume = 0.12f }));

    // "Yum-my": notes that scoop up into pitch, like a happy "mm-mm".
    private static SoundRecipe Yummy() => Mix.Of(
        new(0, Scoop(Hz(G5), 0.2)),
        new(0.18, Scoop(Hz(E5), 0.2)),
        new(0.36, Scoop(Hz(C6), 0.42)));

    /// <summary>
    /// The glide from G4 to G5 takes 0.32 s and the bell chord enters at 0.34 s, just after it
    /// lands. Moving one time means moving the other.
    /// </summary>
    private static SoundRecipe Wow() => Mix.Of(
        new(0, new Tone
        {
            Wave = Waveform.Triangle, Hz = Hz(G4), ToHz = Hz(G5), SweepSeconds = 0.32, Seconds = 0.5,
            VibratoHz = 6, VibratoSemitones = 0.3, Envelope = new(0.04, 0.1, 0.8, 0.15), Volume = 0.4f,
        }),
        new(0.34, Bell(Hz(C6), 0.8) with { Volume = 0.25f }),
        new(0.34, Bell(Hz(E6), 0.8) with { Volume = 0.2f }),
        new(0.34, Bell(Hz(G6), 0.8) with { Volume = 0.16f }));

    private static SoundRecipe Back() => Mix.Layers(
        Filter.LowPass(
            Filter.HighPass(new Noise { Color = NoiseColor.Pink, Seconds = 0.35, Envelope = new(0.06, 0.05, 0.8, 0.2) }, 150),
            1800, 350) with { Volume = 2.0f },
        new Tone { Hz = 660, ToHz = 330, Seconds = 0.3, Envelope = new(0.02, 0.1, 0.5, 0.15), Volume = 0.15f });

    private static SoundRecipe Drop() => Mix.Layers(
        new Tone { Hz = 520, ToHz = 160, Seconds = 0.16, Envelope = Envelope.Hit(0.12), Volume = 0.5f },
        Filter.LowPass(new Noise { Color = NoiseColor.Pink, Seconds = 0.06, Envelope = Envelope.Hit(0.04) }, 500) with { Volume = 1.1f });

    private static SoundRecipe Bubble()
    {
        var blips = new[] { (0.0, 320.0), (0.08, 420.0), (0.19, 360.0), (0.25, 480.0), (0.33, 400.0) };
        return new Mix(blips.Select(b => new MixEntry(b.Item1, Blip(b.Item2, 0.4f))));
    }

    private static SoundRecipe Scrub() => Mix.Repeat(
        Filter.Band(new Noise { Color = NoiseColor.Pink, Seconds = 0.14, Envelope = new(0.04, 0.04, 0.5, 0.05) }, 500, 2500, 2.4f), 4, 0.16);

    /// <summary>
    /// The thud starts at 0.38 s, under the last 0.02 s of the creak's fade, so no gap opens
    /// between them.
    /// </summary>
    private static SoundRecipe OvenDoor() => Mix.Of(
        new(0, Filter.LowPass(new Tone
        {
            Wave = Waveform.Saw, Hz = 170, ToHz = 130, Seconds = 0.4, VibratoHz = 22, VibratoSemitones = 0.8, Envelope = new(0.05, 0.1, 0.6, 0.1),
        }, 900) with { Volume = 0.25f }),
        new(0.38, new Tone { Hz = 130, ToHz = 60, Seconds = 0.22, Envelope = Envelope.Hit(0.18), Volume = 0.55f }),
        new(0.38, Filter.LowPass(new Noise { Color = NoiseColor.Pink, Seconds = 0.08, Envelope = Envelope.Hit(0.06) }, 600) with { Volume = 1.1f }));

    // A camera's shutter: a soft click, the blades, and a second click as they close.
    private static SoundRecipe Shutter() => Mix.Of(
        new(0, Filter.Band(new Noise { Seconds = 0.03, Envelope = Envelope.Hit(0.02, 0.0008) }, 1500, 4000, 0.5f)),
        new(0.02, Filter.Band(new Noise { Color = NoiseColor.Pink, Seconds = 0.08, Envelope = new(0.005, 0.03, 0.3, 0.03) }, 600, 2500, 1.2f)),
        new(0.1, new Tone { Hz = 1300, ToHz = 800, Seconds = 0.04, Envelope = Envelope.Hit(0.03, 0.001), Volume = 0.3f }),
        new(0.1, Filter.Band(new Noise { Seconds = 0.025, Envelope = Envelope.Hit(0.015, 0.0008) }, 1200, 3500, 0.4f)));

    /// <summary>
    /// Each 0.25 s bell overlaps the next by 0.05 s; three of them last 0.4 + 0.25 = 0.65 s.
    /// </summary>
    private static SoundRecipe Timer() => Mix.Repeat(Bell(Hz(G6), 0.25) with { Volume = 0.35f }, 3, 0.2);

    /// <summary>A soft bell: a sine with two quieter, quicker-fading partials above it.</summary>
    private static Mix Bell(double hz, double seconds) => Mix.Layers(
        new Tone { Hz = hz, Seconds = seconds, Envelope = Envelope.Hit(seconds * 0.95, 0.002) },
        new Tone { Hz = hz * 2, Seconds = seconds * 0.6, Envelope = Envelope.Hit(seconds * 0.55, 0.002), Volume = 0.3f },
        new Tone { Hz = hz * 3.01, Seconds = seconds * 0.35, Envelope = Envelope.Hit(seconds * 0.3, 0.002), Volume = 0.1f });

    /// <summary>A short rising bubble note.</summary>
    private static Tone Blip(double hz, float volume) =>
        new() { Hz = hz, ToHz = hz * 2, SweepSeconds = 0.04, Seconds = 0.07, Envelope = Envelope.Hit(0.05, 0.003), Volume = volume };

    /// <summary>A mellow keyboard note: a triangle with a faint octave.</summary>
    private static SoundRecipe Key(double hz, double seconds) => Mix.Layers(
        new Tone { Wave = Waveform.Triangle, Hz = hz, Seconds = seconds, Envelope = new(0.006, 0.25, 0.4, Math.Min(0.08, seconds / 2)) },
        new Tone { Hz = hz * 2, Seconds = seconds, Envelope = new(0.006, 0.15, 0.2, Math.Min(0.08, seconds / 2)), Volume = 0.25f });

    /// <summary>A round horn: a low-passed square whose long notes get a gentle vibrato.</summary>
    private static SoundRecipe Horn(double hz, double seconds) => Filter.LowPass(new Tone
    {
        Wave = Waveform.Square, Hz = hz, Seconds = seconds, Envelope = new(0.015, 0.1, 0.7, Math.Min(0.1, seconds / 2)),
        VibratoHz = seconds > 0.3 ? 5.5 : 0, VibratoSemitones = 0.2, Volume = 0.5f,
    }, 1600);

    /// <summary>
    /// Starts three semitones low by dividing by 2^(3/12), about 1.189: a G5 of 784 Hz begins near
    /// 659 Hz. Only notes over 0.3 s get vibrato. The release is capped at half the note, so with
    /// the 0.02 s attack a note needs at least 0.04 s.
    /// </summary>
    private static Tone Scoop(double hz, double seconds) => new()
    {
        Wave = Waveform.Triangle, Hz = hz / Math.Pow(2, 3 / 12.0), ToHz = hz, SweepSeconds = 0.06, Seconds = seconds,
        VibratoHz = seconds > 0.3 ? 6 : 0, VibratoSemitones = 0.25, Envelope = new(0.02, 0.1, 0.6, Math.Min(0.1, seconds / 2)), Volume = 0.5f,
    };

    /// <summary>
    /// Converts each note number to Hz and lets the voice build it, so Key and Horn are
    /// interchangeable. Notes may overlap and come in any order, but Mix throws if there are none.
    /// The volume applies to the sum, so a chord is louder than a single note.
    /// </summary>
    private static Mix Jingle(Func<double, double, SoundRecipe> voice, float volume, params (double At, int Note, double Seconds)[] notes) =>
        new(notes.Select(n => new MixEntry(n.At, voice(Hz(n.Note), n.Seconds)))) { Volume = volume };
}
