namespace SprinkleKitchen.Engine;

/// <summary>The game's log: every line kept with its frame, and raised for hosts that print it.</summary>
public sealed class EngineLog
{
    private readonly List<LogLine> _lines = new();
    private readonly FrameClock _clock;
    private long _sequence;

    internal EngineLog(FrameClock clock) => _clock = clock;

    public IReadOnlyList<LogLine> Lines => _lines;
    public event Action<LogLine>? LineWritten;

    /// <summary>A line of the game's trace, with no effect on play.</summary>
    public void Debug(string text) => Write(LogLevel.Debug, text);
    public void Info(string text) => Write(LogLevel.Info, text);
    public void Warning(string text) => Write(LogLevel.Warning, text);
    public void Error(string text) => Write(LogLevel.Error, text);

    public bool Contains(string text) => _lines.Any(l => l.Text == text);

    /// <summary>One counter orders everything a run records (log lines, sounds), also within a frame.</summary>
    internal long NextSequence() => ++_sequence;

    private void Write(LogLevel level, string text)
    {
        var line = new LogLine(_clock.frameCount, _clock.time, level, text, NextSequence());
        _lines.Add(line);
        LineWritten?.Invoke(line);
    }
}
