namespace SprinkleKitchen.Engine;

/// <summary>One line of the game's log. A class: lists of it then share the framework's code compiled ahead of time.</summary>
public sealed record LogLine(long Frame, double Time, LogLevel Level, string Text, long Sequence = 0)
{
    public override string ToString() => Level <= LogLevel.Info ? Text : $"{Level.ToString().ToLowerInvariant()}: {Text}";
}
