namespace SprinkleKitchen.Engine;

public readonly record struct LogLine(long Frame, double Time, LogLevel Level, string Text, long Sequence = 0)
{
    public override string ToString() => Level <= LogLevel.Info ? Text : $"{Level.ToString().ToLowerInvariant()}: {Text}";
}
