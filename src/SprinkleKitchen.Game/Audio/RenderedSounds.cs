namespace SprinkleKitchen.Game;

/// <summary>
/// The game's sounds as 16-bit PCM at <see cref="SoundBank.SampleRate"/>, for a host that plays them. Each
/// sound is rendered once: <see cref="RenderAllAsync"/> renders them all on a worker thread, and
/// <see cref="Pcm"/> renders one at once if the worker has not got to it yet (or waits for the worker if it is
/// rendering that very sound). Safe to use from any thread.
/// </summary>
public sealed class RenderedSounds
{
    private readonly Dictionary<string, Lazy<byte[]>> _pcm;

    public RenderedSounds()
    {
        _pcm = new Dictionary<string, Lazy<byte[]>>(StringComparer.Ordinal);
        foreach (var name in SoundBank.Names)
            _pcm[name] = new Lazy<byte[]>(() => Pcm16.FromSamples(SoundBank.Render(name)), LazyThreadSafetyMode.ExecutionAndPublication);
    }

    public bool Contains(string name) => _pcm.ContainsKey(name);

    /// <summary>True once the sound's samples are ready.</summary>
    public bool IsRendered(string name) => _pcm.TryGetValue(name, out var pcm) && pcm.IsValueCreated;

    /// <summary>The sound's samples, rendering them now if they are not ready.</summary>
    public byte[] Pcm(string name) =>
        _pcm.TryGetValue(name, out var pcm) ? pcm.Value : throw new KeyNotFoundException($"There is no sound named '{name}'.");

    /// <summary>Renders every sound not yet rendered, in <see cref="SoundBank.Names"/> order, on a worker thread.</summary>
    public Task RenderAllAsync(CancellationToken cancel = default) => Task.Run(() =>
    {
        foreach (var pcm in _pcm.Values)
        {
            cancel.ThrowIfCancellationRequested();
            _ = pcm.Value;
        }
    }, cancel);
}
