/*
 * Checks RenderedSounds, a store of PCM bytes by sound name that fills on demand through Pcm or in
 * bulk through RenderAllAsync. Each test builds its own instance and depends on its order of
 * calls, with fresh SoundBank renders as the expected samples.
 */
namespace SprinkleKitchen.Game.Tests.Audio;

public class RenderedSoundsTests
{
    [Fact]
    public async Task RendersEachSoundOnceWhetherAskedFirstOrReachedByTheWorker()
    {
        var sounds = new RenderedSounds();
        Assert.False(sounds.IsRendered("pop"));

        // Asked for before the worker starts: rendered on the spot, and kept.
        var pop = sounds.Pcm("pop");
        Assert.True(sounds.IsRendered("pop"));
        Assert.Equal(Pcm16.FromSamples(SoundBank.Render("pop")), pop);

        await sounds.RenderAllAsync();

        Assert.All(SoundBank.Names, name => Assert.True(sounds.IsRendered(name), name));
        // Same instance, not just equal bytes: the worker must keep what an earlier request
        // rendered.
        Assert.Same(pop, sounds.Pcm("pop"));
        Assert.Equal(2 * SoundBank.Render("fanfare").Length, sounds.Pcm("fanfare").Length);
    }

    [Fact]
    public async Task ATakenSoundIsLetGoAndNotRenderedAgainByTheWorker()
    {
        var sounds = new RenderedSounds();
        var pop = sounds.Take("pop");
        Assert.Equal(Pcm16.FromSamples(SoundBank.Render("pop")), pop);
        Assert.False(sounds.IsRendered("pop"));

        // IsRendered is false both for a taken sound and for one not yet reached, yet the worker
        // must skip only the taken one.
        await sounds.RenderAllAsync();
        Assert.False(sounds.IsRendered("pop"));
        Assert.True(sounds.IsRendered("fanfare"));

        // Asked for again, it is rendered afresh.
        var again = sounds.Pcm("pop");
        Assert.NotSame(pop, again);
        Assert.Equal(pop, again);
        Assert.Throws<KeyNotFoundException>(() => sounds.Take("moo"));
    }

    [Fact]
    public async Task UnknownNamesAndCancellation()
    {
        var sounds = new RenderedSounds();
        Assert.False(sounds.Contains("moo"));
        Assert.False(sounds.IsRendered("moo"));
        Assert.Throws<KeyNotFoundException>(() => sounds.Pcm("moo"));

        // The token is cancelled before the call, so the worker must stop before its first sound.
        await Assert.ThrowsAnyAsync<OperationCanceledException>(() => sounds.RenderAllAsync(new CancellationToken(canceled: true)));
        Assert.DoesNotContain(SoundBank.Names, sounds.IsRendered);
    }
}
