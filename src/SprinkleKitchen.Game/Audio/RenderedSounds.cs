namespace SprinkleKitchen.Game;

/// <summary>
/// The game's sounds as 16-bit PCM at <see cref="SoundBank.SampleRate"/>, for a host that plays them. Each
/// sound is rendered once: <see cref="RenderAllAsync"/> renders them all on a worker thread, and
/// <see cref="Pcm"/> renders one at once if the worker has not got to it yet (or waits for the worker if it is
/// rendering that very sound). A host that keeps its own copy of a sound takes it with <see cref="Take"/>, so
/// its samples are not held twice. Safe to use from any thread.
/// </summary>
public sealed class RenderedSounds
{
    private sealed class Sound(string name)
    {
        public Lazy<byte[]> Samples = Render(name);
        public volatile bool Taken;
    }

    private readonly Dictionary<string, Sound> _sounds;

    public RenderedSounds()
    {
        _sounds = new Dictionary<string, Sound>(StringComparer.Ordinal);
        foreach (var name in SoundBank.Names) _sounds[name] = new Sound(name);
    }

    private static Lazy<byte[]> Render(string name) =>
        new(() => Pcm16.FromSamples(SoundBank.Render(name)), LazyThreadSafetyMode.ExecutionAndPublication);

    public bool Contains(string name) => _sounds.ContainsKey(name);

    /// <summary>True once the sound's samples are ready (and not taken).</summary>
    public bool IsRendered(string name) => _sounds.TryGetValue(name, out var sound) && sound.Samples.IsValueCreated;

    /// <summary>The sound's samples, rendering them now if they are not ready.</summary>
    public byte[] Pcm(string name) => SoundNamed(name).Samples.Value;

    /// <summary>The sound's samples for a host that keeps them from now on: they are let go here, the worker does not
    /// render them again, and a later <see cref="Pcm"/> renders them afresh.</summary>
    public byte[] Take(string name)
    {
        var sound = SoundNamed(name);
        var samples = sound.Samples.Value;
        sound.Taken = true;
        sound.Samples = Render(name);
        return samples;
    }

    /// <summary>Renders every sound not yet rendered or taken, in <see cref="SoundBank.Names"/> order, on a worker thread.</summary>
    public Task RenderAllAsync(CancellationToken cancel = default) => Task.Run(() =>
    {
        foreach (var sound in _sounds.Values)
        {
            cancel.ThrowIfCancellationRequested();
            if (!sound.Taken) _ = sound.Samples.Value;
        }
    }, cancel);

    private Sound SoundNamed(string name) =>
        _sounds.TryGetValue(name, out var sound) ? sound : throw new KeyNotFoundException($"There is no sound named '{name}'.");
}
