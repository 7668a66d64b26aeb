using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game;

/// <summary>
/// Praises the child once the plate is clean: when <see cref="CleanFraction"/> of the dirt has been rubbed away
/// (every dirty pixel that differs from the clean picture counts, sampled on a grid), a voice, the confetti and
/// the bouncing word, once. The game itself still has no end.
/// </summary>
public sealed class CleanPlatePraise : Component
{
    public const float CleanFraction = 0.9f;
    public const double CheckSeconds = 0.5;
    /// <summary>Every how many pixels, in x and in y, the plate is sampled.</summary>
    private const int Step = 4;

    private int[] _dirty = [];
    private double _sinceCheck;

    /// <summary>The plate being painted: the dirt picture, cleaned in place.</summary>
    public PaintTexture Plate { get; set; } = null!;
    /// <summary>The clean picture the sponge paints with.</summary>
    public PaintTexture Clean { get; set; } = null!;
    public AudioSource[] AppreciationSound { get; set; } = [];
    public ParticleEffect ConfettiParticle { get; set; } = null!;
    public PraiseWord PraiseWord { get; set; } = null!;

    public bool Praised { get; private set; }

    protected override void Start()
    {
        var dirty = new List<int>();
        var (plate, clean) = (Plate.Pixels, Clean.Pixels);
        if (clean.Length != plate.Length) return;
        for (var y = 0; y < Plate.Height; y += Step)
            for (var x = 0; x < Plate.Width; x += Step)
            {
                var i = y * Plate.Width + x;
                if (plate[i] != clean[i]) dirty.Add(i);
            }
        _dirty = [.. dirty];
    }

    /// <summary>The share of the dirt rubbed away so far, 0..1.</summary>
    public float Cleaned()
    {
        if (_dirty.Length == 0) return 1;
        var (plate, clean) = (Plate.Pixels, Clean.Pixels);
        var done = 0;
        foreach (var i in _dirty)
            if (plate[i] == clean[i]) done++;
        return done / (float)_dirty.Length;
    }

    protected override void Update()
    {
        if (Praised || _dirty.Length == 0) return;
        _sinceCheck += Host.Time.deltaTime;
        if (_sinceCheck < CheckSeconds) return;
        _sinceCheck = 0;
        if (Cleaned() < CleanFraction) return;
        Praised = true;
        KitchenPraise.Give(Host, AppreciationSound, ConfettiParticle, PraiseWord);
    }
}
