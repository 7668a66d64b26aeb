namespace SprinkleKitchen.Desktop.CommandLine;

/// <summary>The seed of a run's random numbers: the one given with --seed, else a new one from the clock, so
/// that the grown-ups' sum, the shop list and the praise voices differ from one launch to the next.</summary>
public static class RunSeed
{
    private static int _drawn;

    public static int For(LaunchOptions options) => options.Seed ?? New();

    public static int New()
    {
        // The counter keeps two seeds drawn within one clock tick apart.
        var mixed = (ulong)DateTime.UtcNow.Ticks ^ ((ulong)Environment.ProcessId << 40) ^ (ulong)Interlocked.Increment(ref _drawn) * 0x9E3779B97F4A7C15UL;
        mixed = (mixed ^ (mixed >> 31)) * 0xBF58476D1CE4E5B9UL;
        return (int)(mixed ^ (mixed >> 29));
    }
}
