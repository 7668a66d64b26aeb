using System.Text.Json;

namespace SprinkleKitchen.Engine.Tests.Services;

public class AnalyticsJsonLineTests
{
    private static readonly DateTime Time = new(2026, 12, 25, 9, 30, 15, 123, DateTimeKind.Utc);

    public static TheoryData<string> EveryCharacter()
    {
        var data = new TheoryData<string>();
        for (var c = (char)0; c < 0x80; c++) data.Add(c.ToString());
        foreach (var other in new[] { "é", "ß", "€", "🍰", "\u2028" }) data.Add(other);
        return data;
    }

    // Every character in the event, a key and a value: the line is the one the JSON writer writes, escaped or not.
    [Theory]
    [MemberData(nameof(EveryCharacter))]
    public void A_line_is_what_the_json_writer_writes(string text)
    {
        var record = new AnalyticsRecord($"Ev{text}nt", new Dictionary<string, string>
        {
            ["Cake"] = "AMAnalytics",
            [$"k{text}"] = $"v{text}1",
        });
        Assert.Equal(Written(record), LocalAnalyticsSdk.ToJsonLine(record, Time));
    }

    [Fact]
    public void An_event_without_parameters_and_a_local_time()
    {
        var record = new AnalyticsRecord("OneTimeEvent", new Dictionary<string, string>());
        Assert.Equal("{\"event\":\"OneTimeEvent\",\"params\":{},\"time\":\"2026-12-25T09:30:15.123Z\"}", LocalAnalyticsSdk.ToJsonLine(record, Time));
        Assert.Equal(Written(record), LocalAnalyticsSdk.ToJsonLine(record, Time.ToLocalTime()));
    }

    // The same object through the serializer, which escapes as the JSON writer does by default.
    private static string Written(AnalyticsRecord record) => JsonSerializer.Serialize(new Dictionary<string, object>
    {
        ["event"] = record.EventName,
        ["params"] = record.Parameters,
        ["time"] = "2026-12-25T09:30:15.123Z",
    });
}
