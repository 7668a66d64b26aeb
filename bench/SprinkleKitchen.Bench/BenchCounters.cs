namespace SprinkleKitchen.Bench;

/// <summary>What happened during a bench run, to show that the scene really works while it is measured.</summary>
public sealed class BenchCounters
{
    public int ContactStarts;
    public int ContactEnds;
}
