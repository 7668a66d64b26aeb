namespace SprinkleKitchen.Game;

/// <summary>
/// The soft background tune of each dish line: a music-box melody over a gentle bass, a few bars long, that
/// loops without a seam (the bass's last note ends exactly at the loop's end and every note fades out). Played
/// quietly under the sound effects by the line's scenes (<see cref="LineTune"/>).
/// </summary>
internal static class TuneSet
{
    public const string Cake = "tune_cake";
    public const string Donut = "tune_donut";
    public const string Pizza = "tune_pizza";
    public const string IceCream = "tune_icecream";

    public static IEnumerable<(string Name, SoundRecipe Recipe)> All()
    {
        // A lilting waltz in C.
        yield return (Cake, Tune(0.42, 3,
            [(76, 1), (79, 1), (84, 1), (83, 1), (79, 1), (76, 1), (77, 1), (81, 1), (84, 1), (79, 3),
             (76, 1), (79, 1), (84, 1), (86, 1), (84, 1), (83, 1), (81, 1), (77, 1), (74, 1), (72, 3)],
            [48, 52, 53, 55, 48, 55, 53, 48]));
        // A bouncy skip in F.
        yield return (Donut, Tune(0.3, 4,
            [(77, 1), (81, 1), (84, 2), (82, 1), (81, 1), (79, 2), (77, 1), (79, 1), (81, 1), (77, 1), (72, 4),
             (74, 1), (77, 1), (82, 2), (81, 1), (79, 1), (77, 2), (79, 1), (76, 1), (72, 1), (76, 1), (77, 4)],
            [53, 58, 53, 48, 50, 58, 48, 53]));
        // A cheerful march in G.
        yield return (Pizza, Tune(0.34, 4,
            [(79, 1), (79, 1), (83, 1), (86, 1), (84, 2), (81, 2), (83, 1), (81, 1), (79, 1), (78, 1), (79, 4),
             (74, 1), (76, 1), (78, 1), (79, 1), (81, 2), (83, 2), (81, 1), (79, 1), (78, 1), (74, 1), (79, 4)],
            [55, 48, 50, 55, 50, 48, 50, 55]));
        // A dreamy sway in D.
        yield return (IceCream, Tune(0.45, 3,
            [(78, 2), (81, 1), (86, 2), (85, 1), (83, 2), (81, 1), (78, 3),
             (76, 2), (78, 1), (81, 2), (83, 1), (81, 2), (76, 1), (74, 3)],
            [50, 55, 57, 50, 47, 55, 57, 50]));
    }

    /// <summary>A melody of (MIDI note, beats) over one bass note per bar; the melody and the bass both last
    /// <c>bass.Length × beatsPerBar</c> beats.</summary>
    private static SoundRecipe Tune(double beatSeconds, int beatsPerBar, (int Note, int Beats)[] melody, int[] bass)
    {
        var bars = bass.Length;
        if (melody.Sum(n => n.Beats) != bars * beatsPerBar)
            throw new ArgumentException($"A tune's melody must fill its {bars} bars of {beatsPerBar} beats.", nameof(melody));
        var entries = new List<MixEntry>();
        var beat = 0;
        foreach (var (note, beats) in melody)
        {
            entries.Add(new MixEntry(beat * beatSeconds, MusicBox(Pitch.Hz(note), beats * beatSeconds * 0.95)));
            beat += beats;
        }
        var barSeconds = beatsPerBar * beatSeconds;
        for (var i = 0; i < bars; i++) entries.Add(new MixEntry(i * barSeconds, Bass(Pitch.Hz(bass[i]), barSeconds)));
        return new Mix(entries) { Volume = 0.6f };
    }

    /// <summary>A music-box note: a sine with a faint octave, struck and fading.</summary>
    private static SoundRecipe MusicBox(double hz, double seconds) => Mix.Layers(
        new Tone { Hz = hz, Seconds = seconds, Envelope = new(0.01, seconds * 0.8, 0.15, Math.Min(0.12, seconds / 3)), Volume = 0.35f },
        new Tone { Hz = hz * 2, Seconds = seconds, Envelope = Envelope.Hit(seconds * 0.5, 0.005), Volume = 0.08f });

    /// <summary>A round, soft bass note that swells in and out over the bar.</summary>
    private static Tone Bass(double hz, double seconds) => new()
    {
        Wave = Waveform.Triangle, Hz = hz, Seconds = seconds, Envelope = new(0.08, seconds * 0.5, 0.5, Math.Min(0.3, seconds / 3)), Volume = 0.22f,
    };
}
