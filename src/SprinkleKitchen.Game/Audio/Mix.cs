namespace SprinkleKitchen.Game;

/// <summary>Sounds layered and placed in time: a chord, a jingle of notes, a repeated stroke. The mix lasts
/// until its last entry has ended.</summary>
public sealed record Mix : SoundRecipe
{
    private readonly MixEntry[] _entries;

    public Mix(IEnumerable<MixEntry> entries)
    {
        ArgumentNullException.ThrowIfNull(entries);
        _entries = entries.ToArray();
        if (_entries.Length == 0) throw new ArgumentException("A mix needs at least one sound.", nameof(entries));
        foreach (var e in _entries)
        {
            ArgumentNullException.ThrowIfNull(e, nameof(entries));
            ArgumentNullException.ThrowIfNull(e.Sound, nameof(entries));
            if (!(e.At >= 0) || !double.IsFinite(e.At))
                throw new ArgumentException($"A sound in a mix must start at 0 s or later, not {e.At} s.", nameof(entries));
        }
    }

    public IReadOnlyList<MixEntry> Entries => _entries;

    /// <summary>Every sound from the start, on top of each other.</summary>
    public static Mix Layers(params SoundRecipe[] sounds) => new(sounds.Select(s => new MixEntry(0, s)));

    public static Mix Of(params MixEntry[] entries) => new(entries);

    /// <summary><paramref name="count"/> strokes of <paramref name="sound"/>, one every <paramref name="every"/> seconds.</summary>
    public static Mix Repeat(SoundRecipe sound, int count, double every)
    {
        if (count < 1) throw new ArgumentOutOfRangeException(nameof(count), count, "A repeat needs at least one stroke.");
        return new(Enumerable.Range(0, count).Select(i => new MixEntry(i * every, sound)));
    }

    internal override int SampleCount
    {
        get
        {
            var n = 0;
            foreach (var e in _entries) n = Math.Max(n, Synth.SampleCount(e.At) + e.Sound.SampleCount);
            return n;
        }
    }

    internal override void MixInto(Span<float> into, SynthContext context)
    {
        var sum = Volume == 1f ? into : new float[into.Length];
        foreach (var e in _entries)
            e.Sound.MixInto(sum.Slice(Synth.SampleCount(e.At), e.Sound.SampleCount), context);
        if (Volume == 1f) return;
        for (var i = 0; i < into.Length; i++) into[i] += sum[i] * Volume;
    }
}
