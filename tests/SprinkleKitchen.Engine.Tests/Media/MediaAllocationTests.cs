/*
 * Checks that a warm scene of sounds, particles and animations can be advanced without allocating
 * managed memory. Twenty objects each carry all three, 120 frames let the buffers grow, and 240
 * further steps are then measured with the runtime's allocation counter for the current thread.
 */
using System.Numerics;
using SprinkleKitchen.Engine.Tests.Support;

namespace SprinkleKitchen.Engine.Tests.Media;

public class MediaAllocationTests
{
    [Fact]
    public void SteadyStateAudioAndMediaStepsAllocateNothing()
    {
        var ticks = 0;
        var frame = new Sprite("f", Vector2.One);
        var host = TestHost.Create(("Test", h =>
        {
            for (var i = 0; i < 20; i++)
            {
                var go = h.CreateObject($"Thing{i}");
                // Lengths run from 0.30 to 0.49 s, so the looping half wraps at different frames.
                // The other half runs out during the warm-up.
                go.AddComponent<AudioSource>(s => { s.clip = new AudioClip("hum", 0.3 + i * 0.01); s.loop = i % 2 == 0; });
                go.AddComponent<ParticleEffect>(e =>
                {
                    e.burstCount = 10;
                    e.rate = 40;
                    e.duration = 0.7;
                    e.spread = 360;
                    e.gravity = new Vector2(0, -100);
                    e.simulationSpace = i % 2 == 0 ? ParticleSimulationSpace.Local : ParticleSimulationSpace.World;
                    e.palette = new[] { Color.white, Color.black };
                });
                var image = go.AddComponent<Image>();
                var clip = new AnimationClip(0.4, loop: true)
                    .Add(SpriteTrack.OnImage(image, SpriteFrame.Sequence(0.1, frame, frame, frame)))
                    .Add(FloatTrack.UniformScale(go.transform, new Keyframe(0, 1), new Keyframe(0.2, 1.2f), new Keyframe(0.4, 1)))
                    .AddEvent(0.2, () => ticks++);
                go.AddComponent<Animation>(a => a.clip = clip);
            }
        }));
        host.Frames(120); // particle arrays and lists reach their working size

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 240; i++)
        {
            // These three are called directly instead of through host.Frames, so nothing else that
            // a frame does enters the figure. Time goes first, as in a frame the others would read
            // it.
            host.Time.Advance(TestHost.Frame);
            host.Audio.Advance(TestHost.Frame);
            host.Media.Update(TestHost.Frame);
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.True(ticks > 0);
    }
}
