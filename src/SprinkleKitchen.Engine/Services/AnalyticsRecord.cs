namespace SprinkleKitchen.Engine;

/// <summary>One reported analytics event: its name and its parameters (empty when it has none).</summary>
public sealed record AnalyticsRecord(string EventName, IReadOnlyDictionary<string, string> Parameters)
{
    public override string ToString() =>
        Parameters.Count == 0 ? EventName : $"{EventName} {{{string.Join(", ", Parameters.Select(p => $"{p.Key}: {p.Value}"))}}}";
}
