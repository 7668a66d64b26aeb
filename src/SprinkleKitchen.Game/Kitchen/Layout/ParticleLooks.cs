using System.Numerics;
using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game;

/// <summary>The game's particle looks, by name. Scenes pick one of these rather than tuning their own, so the
/// same moment (a praise, a win, a pour) looks the same everywhere.</summary>
public static class ParticleLooks
{
    private static readonly Color[] PartyColours =
        [Color.FromHex("#ff5c8a"), Color.FromHex("#ffd23f"), Color.FromHex("#4cc9f0"), Color.FromHex("#7bd88f"), Color.FromHex("#b388eb")];
    private static readonly Color[] ShowerColours =
        [Color.FromHex("#ff5d8f"), Color.FromHex("#ffd23f"), Color.FromHex("#3bceac"), Color.FromHex("#5aa9e6"), Color.FromHex("#b388eb")];
    private static readonly Color[] StreamerColours =
        [Color.FromHex("#ff5c8a"), Color.FromHex("#ffd23f"), Color.FromHex("#5fd3a6"), Color.FromHex("#6cb8ff"), Color.FromHex("#b48cf0")];

    /// <summary>The praise confetti: a burst flying up and out, then falling.</summary>
    public static readonly ParticleLook ConfettiBurst = new ParticleLook
    {
        Sprite = "Fx/confetti", Lifetime = new(1.2f, 1.8f), Speed = new(400, 900), Spread = 120, Gravity = new(0, -900),
        Size = new(26, 40), EndSize = new(20, 30), Spin = new(-360, 360), Palette = PartyColours,
    }.AsBurst(60);

    /// <summary>Praise confetti that showers down across the top of the screen.</summary>
    public static readonly ParticleLook ConfettiShower = new ParticleLook
    {
        Sprite = "Fx/confetti", Lifetime = new(1.6f, 2.4f), Speed = new(200, 650), Direction = -90, Spread = 100, Gravity = new(0, -500),
        Size = new(22, 36), EndSize = new(18, 30), Spin = new(-360, 360), Palette = ShowerColours, Shape = ParticleShape.Box, ShapeSize = new(1400, 20),
    }.AsBurst(70);

    /// <summary>Confetti that keeps drifting down over the whole width for a few seconds once shown.</summary>
    public static readonly ParticleLook ConfettiDrizzle = new()
    {
        Sprite = "Fx/confetti", Shape = ParticleShape.Box, ShapeSize = new(1900, 10), Looping = false, Duration = 2.5, Rate = 60, Burst = 40,
        Lifetime = new(2.2f, 3.2f), Speed = new(60, 200), Direction = -90, Spread = 50, Gravity = new(0, -180),
        Size = new(26, 40), EndSize = new(22, 34), Spin = new(-300, 300), Palette = StreamerColours,
    };

    /// <summary>The stars of a win, bursting every way once shown.</summary>
    public static readonly ParticleLook WinStars = new ParticleLook
    {
        Sprite = "Fx/star", Lifetime = new(0.8f, 1.3f), Spread = 360, Speed = new(300, 750), Gravity = new(0, -600),
        Size = new(36, 60), EndSize = new(10, 18), Spin = new(-240, 240),
    }.AsBurst(40) with { PlayOnAwake = true };

    /// <summary>A small burst of stars every way, played over what was picked.</summary>
    public static readonly ParticleLook StarPop = new ParticleLook
    {
        Sprite = "Fx/star", Lifetime = new(0.7f, 1.1f), Speed = new(280, 620), Spread = 360, Gravity = new(0, -700),
        Size = new(34, 52), EndSize = new(8, 14), Spin = new(-240, 240),
    }.AsBurst(26);

    /// <summary>A small fountain of stars thrown upwards, played where something landed.</summary>
    public static readonly ParticleLook StarFountain = new ParticleLook
    {
        Sprite = "Fx/star", Lifetime = new(0.6f, 1.0f), Speed = new(240, 520), Spread = 140, Gravity = new(0, -650),
        Size = new(34, 54), EndSize = new(8, 14), Spin = new(-240, 240),
    }.AsBurst(18);

    /// <summary>Puffs of powder falling from a tipped bag, in <paramref name="tint"/>; they fade as they spread.</summary>
    public static ParticleLook Dust(Color tint) => new()
    {
        Sprite = "Kitchen/flour_dust", PlayOnAwake = false, Duration = 1, Rate = 28, Lifetime = new(0.6f, 0.9f), Direction = -90,
        Spread = 35, Speed = new(120, 260), Gravity = new(0, -300), Size = new(30, 52), EndSize = new(60, 90),
        StartColor = tint, EndColor = tint with { a = 0 }, Shape = ParticleShape.Circle, ShapeRadius = 30,
    };

    /// <summary>A few drops splashing up where a pour meets the bowl's content.</summary>
    public static ParticleLook Splash(string dropArt) => new ParticleLook
    {
        Sprite = dropArt, Lifetime = new(0.35f, 0.55f), Spread = 120, Speed = new(150, 280), Gravity = new(0, -900),
        Size = new(16, 26), EndSize = new(10, 16),
    }.AsBurst(6);

    /// <summary>A thick pour of drops falling straight down while played.</summary>
    public static ParticleLook Stream(string dropArt) => new()
    {
        Sprite = dropArt, PlayOnAwake = false, Rate = 70, Lifetime = new(0.35f, 0.45f), Speed = new(300, 380), Direction = -90,
        Spread = 6, Gravity = new(0, -900), Size = new(30, 40), EndSize = new(22, 30),
    };

    /// <summary>Sparkles trailing a tool while played.</summary>
    public static readonly ParticleLook SparkleTrail = new()
    {
        Sprite = "Fx/sparkle", PlayOnAwake = false, Rate = 18, Lifetime = new(0.4f, 0.7f), Speed = new(40, 120), Spread = 360,
        Size = new(24, 40), EndSize = new(4, 8),
    };

    /// <summary>Soap bubbles left behind where a sponge rubs (they stay where they were made).</summary>
    public static readonly ParticleLook SoapBubbles = new()
    {
        Sprite = "Cleaning/bubble", PlayOnAwake = false, Space = ParticleSimulationSpace.World, Rate = 24, Lifetime = new(0.7f, 1.3f),
        Speed = new(30, 110), Spread = 160, Gravity = new(0, 60), Shape = ParticleShape.Box, ShapeSize = new(200, 60),
        // World units: 1 is 108 canvas units.
        Size = new(0.22f, 0.5f), EndSize = new(0.3f, 0.6f), EndColor = Color.white.WithAlpha(0),
    };

    /// <summary>Soft golden twinkles around something, always on.</summary>
    public static readonly ParticleLook Twinkles = new()
    {
        Sprite = "Fx/sparkle", Shape = ParticleShape.Circle, ShapeRadius = 260, Rate = 4, Lifetime = new(0.6f, 1.1f), Speed = new(10, 40),
        Spread = 360, Size = new(30, 48), EndSize = new(4, 8), StartColor = Color.FromHex("#fff3a6"), EndColor = Color.white.WithAlpha(0),
    };

    /// <summary>A burst of little bubbles popping up across hot oil.</summary>
    public static readonly ParticleLook FryingBubbles = new ParticleLook
    {
        Sprite = "Donut/fry_bubble", Shape = ParticleShape.Box, ShapeSize = new(620, 90), Lifetime = new(0.5f, 0.9f), Speed = new(20, 70),
        Spread = 40, Size = new(14, 26), EndSize = new(22, 34), EndColor = Color.white.WithAlpha(0),
    }.AsBurst(14);
}
