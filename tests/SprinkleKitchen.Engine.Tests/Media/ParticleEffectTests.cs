/*
 * Checks how many particles a ParticleEffect emits, how long they live, and where they move. Each
 * test configures an effect while the scene is built, steps the host, and compares AliveCount or
 * the Particles themselves with values worked out by hand. A frame is 1/60 s, so rates and
 * lifetimes turn into exact frame counts, and a fixed seed makes the random draws repeat. Many
 * tests set a rate of 0 or a long lifetime so that only one cause can change the count.
 */
using System.Numerics;
using SprinkleKitchen.Engine.Tests.Support;

namespace SprinkleKitchen.Engine.Tests.Media;

public class ParticleEffectTests
{
    /// <summary>
    /// The settings are applied as the component is added, before it plays, so a burst from
    /// playOnAwake already uses them. Anything built by more comes after the effect in the same
    /// scene.
    /// </summary>
    private static (EngineHost host, ParticleEffect effect) OneEffect(Action<ParticleEffect> configure, int seed = 20261223, Action<EngineHost>? more = null)
    {
        ParticleEffect effect = null!;
        var host = TestHost.Create(new HostOptions { Seed = seed }, ("Test", h =>
        {
            effect = h.CreateObject("Sparkles").AddComponent(configure);
            more?.Invoke(h);
        }));
        return (host, effect);
    }

    /// <summary>
    /// Nearly every setting is a range, so that many random draws feed each particle and a change
    /// in their number or order shows up in the comparison.
    /// </summary>
    private static void Confetti(ParticleEffect e)
    {
        e.burstCount = 20;
        e.rate = 30;
        e.lifetime = new FloatRange(0.5f, 2f);
        e.startSpeed = new FloatRange(100f, 400f);
        e.spread = 360;
        e.gravity = new Vector2(0, -500);
        e.shape = ParticleShape.Circle;
        e.shapeRadius = 40;
        e.startSize = new FloatRange(8f, 20f);
        e.rotationSpeed = new FloatRange(-180f, 180f);
        e.palette = new[] { Color.white, Color.black, new Color(1, 0, 0) };
    }

    private static Particle[] RunConfetti(int seed, bool withNeighbour = false)
    {
        var (host, effect) = OneEffect(Confetti, seed, h =>
        {
            if (withNeighbour) h.CreateObject("Dust").AddComponent<ParticleEffect>(e => e.rate = 100);
        });
        // 40 frames are 0.67 s, longer than the shortest lifetime of 0.5 s, so particles may
        // already have died and been removed among the living. The array is a copy taken at that
        // moment.
        host.Frames(40);
        return effect.Particles.ToArray();
    }

    [Fact]
    public void SameSeedGivesTheSameParticlesAndAnotherSeedOthers()
    {
        var first = RunConfetti(7);
        // Keeps the comparisons below from passing on empty or nearly empty arrays.
        Assert.True(first.Length > 20);
        Assert.Equal(first, RunConfetti(7));
        // Another effect drawing beside it leaves its particles alone.
        Assert.Equal(first, RunConfetti(7, withNeighbour: true));

        var other = RunConfetti(8);
        Assert.NotEqual(first.Select(p => p.position), other.Select(p => p.position));
    }

    /// <summary>
    /// Play emits its burst within the call, so the particles are there with age 0 before a frame
    /// is stepped.
    /// </summary>
    [Fact]
    public void PlayEmitsTheBurstAtOnceAndTheMaximumCapsIt()
    {
        var (host, effect) = OneEffect(e =>
        {
            e.playOnAwake = false;
            e.burstCount = 12;
            e.rate = 0;
        });
        effect.Play();
        Assert.Equal(12, effect.AliveCount);
        Assert.All(effect.Particles.ToArray(), p => Assert.Equal(0f, p.age));
        host.Frames(10);
        Assert.Equal(12, effect.AliveCount);

        effect.maxParticles = 15;
        effect.Play();
        // The 12 living particles stay and the second burst would make 24, but it is cut off at
        // 15. Had Play cleared the old ones first, 12 would be left.
        Assert.Equal(15, effect.AliveCount);
    }

    [Fact]
    public void RateEmitsPerSecondUntilANonLoopingEffectEnds()
    {
        var (host, effect) = OneEffect(e =>
        {
            e.rate = 30;
            e.lifetime = 10f;
            e.looping = false;
            e.duration = 1;
        });
        host.Frames(30);
        // 30 per second over 30 frames, half a second, gives 15. The second half brings it to 30,
        // and then the duration of 1 s is over. With a lifetime of 10 s no death disturbs the
        // count.
        Assert.Equal(15, effect.AliveCount);
        host.Frames(30);
        Assert.Equal(30, effect.AliveCount);
        Assert.False(effect.isEmitting);
        Assert.True(effect.isPlaying); // its particles still live
        host.Frames(60);
        Assert.Equal(30, effect.AliveCount);
    }

    /// <summary>
    /// A particle lives 30 frames for its 0.5 s, counted from the frame after its birth. When Play
    /// is called in Update of frame 5, the effect's step in that same frame must leave the age at
    /// 0.
    /// </summary>
    [Theory]
    [InlineData(0)] // playOnAwake while the scene is built
    [InlineData(5)] // Play from Update of frame 5, before the effect's own step
    public void ParticlesDieOnceTheirLifetimeHasPassed(int playFrame)
    {
        ParticleEffect effect = null!;
        var host = TestHost.Create(("Test", h =>
        {
            effect = h.CreateObject("Puff").AddComponent<ParticleEffect>(e =>
            {
                e.playOnAwake = playFrame == 0;
                e.burstCount = 5;
                e.rate = 0;
                e.lifetime = 0.5f;
                e.looping = false;
                e.duration = 0;
            });
            if (playFrame > 0) h.AtFrame(playFrame, effect.Play);
        }));
        host.Frames(playFrame);
        Assert.Equal(0f, effect.Particles[0].age);
        host.Frames(29);
        Assert.Equal(5, effect.AliveCount);
        Assert.Equal(MediaHosts.FrameTime(29), effect.Particles[0].age, 5);
        host.Frames(1);
        Assert.Equal(0, effect.AliveCount);
        // A duration of 0 ends emission at once, so only the living particles kept the effect
        // playing, and it ends with them.
        Assert.False(effect.isPlaying);
    }

    [Fact]
    public void StopEndsEmissionButLetsLiveParticlesFinish()
    {
        var (host, effect) = OneEffect(e =>
        {
            e.rate = 60;
            e.lifetime = 0.5f;
        });
        host.Frames(20);
        var alive = effect.AliveCount;
        // 60 per second is one birth in each frame.
        Assert.Equal(20, alive);

        effect.Stop();
        // After Stop the effect counts as not playing although its particles live on, unlike one
        // that reaches the end of its duration.
        Assert.False(effect.isPlaying);
        var counts = new List<int>();
        for (var i = 0; i < 30; i++)
        {
            host.Frames(1);
            counts.Add(effect.AliveCount);
        }
        Assert.Equal(alive, counts[0]); // none is born
        Assert.Equal(alive - 1, counts[10]); // the first, born in frame 1, dies 30 frames later
        Assert.Equal(counts.OrderByDescending(c => c), counts);
        // The last particle, born in frame 20, dies in frame 50, which is the 30th and last entry.
        Assert.Equal(0, counts[^1]);

        host.Frames(1);
        effect.Play();
        host.Frames(5);
        effect.Stop(clear: true);
        Assert.Equal(0, effect.AliveCount);
    }

    /// <summary>
    /// The first burst comes with the start, and each cycle of 0.5 s adds another 4: 8 in frame 30
    /// and 12 in frame 60. No particle dies within its 10 s.
    /// </summary>
    [Fact]
    public void LoopingEffectBurstsAtEveryCycle()
    {
        var (host, effect) = OneEffect(e =>
        {
            e.burstCount = 4;
            e.rate = 0;
            e.duration = 0.5;
            e.lifetime = 10f;
        });
        host.Frames(29);
        Assert.Equal(4, effect.AliveCount);
        host.Frames(1);
        Assert.Equal(8, effect.AliveCount);
        host.Frames(30);
        Assert.Equal(12, effect.AliveCount);
    }

    /// <summary>
    /// Hiding drops the particles at once, without a frame. Showing plays from the start, so the
    /// count is one fresh burst of 6.
    /// </summary>
    [Fact]
    public void HidingTheObjectClearsAndShowingItPlaysAgain()
    {
        var (host, effect) = OneEffect(e =>
        {
            e.burstCount = 6;
            e.rate = 0;
            e.lifetime = 10f;
        });
        host.Frames(3);
        effect.gameObject.SetActive(false);
        Assert.Equal(0, effect.AliveCount);
        Assert.False(effect.isPlaying);
        Assert.False(effect.IsVisible);

        effect.gameObject.SetActive(true);
        Assert.True(effect.isPlaying);
        Assert.Equal(6, effect.AliveCount);
    }

    /// <summary>
    /// After 30 frames the particle is halfway through its life of 1 s. It has moved 60 × 0.5 = 30
    /// along x, its fall speed is 120 × 0.5 = 60, and size and colour are midway between start and
    /// end. The drop is 120 / 3600 × 465 = 15.5, a little more than the exact 15, because each step
    /// changes the velocity before the position.
    /// </summary>
    [Fact]
    public void ParticlesMoveWithGravityAndFadeAndShrinkOverTheirLife()
    {
        var (host, effect) = OneEffect(e =>
        {
            e.burstCount = 1;
            e.rate = 0;
            e.direction = 0;
            e.spread = 0;
            e.startSpeed = 60f;
            e.gravity = new Vector2(0, -120);
            e.lifetime = 1f;
            e.startSize = 10f;
            e.endSize = 0f;
            e.startColor = new Color(1, 1, 1, 1);
            e.endColor = new Color(0, 0, 1, 0);
        });
        host.Frames(30);
        var p = effect.Particles[0];
        Assert.Equal(30f, p.position.X, 3);
        Assert.Equal(-60f, p.velocity.Y, 3);
        // Semi-implicit Euler: y = -g dt² (1 + 2 + ... + n).
        Assert.Equal(-120f * (float)(TestHost.Frame * TestHost.Frame) * (30 * 31 / 2), p.position.Y, 3);
        Assert.Equal(5f, p.size, 3);
        Assert.Equal(new Color(0.5f, 0.5f, 1f, 0.5f), p.color);
    }

    [Theory]
    [InlineData(ParticleSimulationSpace.Local)]
    [InlineData(ParticleSimulationSpace.World)]
    public void SimulationSpaceDecidesWhetherParticlesFollowTheirObject(ParticleSimulationSpace space)
    {
        var (host, effect) = OneEffect(e =>
        {
            e.simulationSpace = space;
            e.burstCount = 1;
            e.rate = 0;
            e.startSpeed = 0f;
            e.lifetime = 10f;
            e.transform.localPosition = new Vector3(100, 0, 0);
        });
        host.Frames(2);
        effect.transform.localPosition = new Vector3(300, 50, 0);
        host.Frames(2);

        // ParticleToWorld takes the stored position to the world in both modes. The particle was
        // born with the object at (100, 0): a local one moves along to (300, 50), a world one
        // stays where it was.
        var onScreen = Vector2.Transform(effect.Particles[0].position, effect.ParticleToWorld);
        var expected = space == ParticleSimulationSpace.Local ? new Vector2(300, 50) : new Vector2(100, 0);
        Assert.Equal(expected, onScreen);
    }

    /// <summary>
    /// The width serves as the circle's radius but as the box's full width, so the box is checked
    /// against half of it. No frame is stepped, so the positions are still the points of emission.
    /// </summary>
    [Theory]
    [InlineData(ParticleShape.Point, 0f, 0f)]
    [InlineData(ParticleShape.Circle, 50f, 0f)]
    [InlineData(ParticleShape.Box, 40f, 10f)]
    public void EmissionStaysInsideItsShape(ParticleShape shape, float width, float height)
    {
        var (_, effect) = OneEffect(e =>
        {
            e.shape = shape;
            e.shapeRadius = width;
            e.shapeSize = new Vector2(width, height);
            e.burstCount = 200;
            e.rate = 0;
        });
        var positions = effect.Particles.ToArray().Select(p => p.position).ToArray();
        foreach (var p in positions)
        {
            switch (shape)
            {
                case ParticleShape.Point: Assert.Equal(Vector2.Zero, p); break;
                case ParticleShape.Circle: Assert.True(p.Length() <= width + 1e-3f, $"{p}"); break;
                default: Assert.True(MathF.Abs(p.X) <= width / 2 && MathF.Abs(p.Y) <= height / 2, $"{p}"); break;
            }
        }
        // Without this, emitting everything at the centre would pass too.
        if (shape != ParticleShape.Point) Assert.True(positions.Distinct().Count() > 150);
    }
}
