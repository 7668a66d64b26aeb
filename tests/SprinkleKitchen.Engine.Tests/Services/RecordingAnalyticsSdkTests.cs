/*
 * Checks an analytics double that buffers reported events and moves them to a list of sent records
 * when the client flushes. Tests report through sdk.Client and then read the counters and records
 * on the SDK itself. Parameter values become text at the moment of the report, not at the flush.
 */
using SprinkleKitchen.Engine;
using SprinkleKitchen.Engine.Tests.Support;

namespace SprinkleKitchen.Engine.Tests.Services;

public sealed class RecordingAnalyticsSdkTests
{
    [Fact]
    public void Events_wait_in_the_buffer_until_sent_then_append_in_order()
    {
        // The caller supplies the list and the SDK appends to it, so a record from before must
        // stay in front.
        var sent = new List<AnalyticsRecord> { new("earlier", new Dictionary<string, string>()) };
        var sdk = new RecordingAnalyticsSdk(sent);
        var client = sdk.Client;
        Assert.Same(client, sdk.Client);

        client.ReportEvent("OneTimeEvent", new Dictionary<string, object> { ["LevelSelection"] = "x" });
        client.ReportEvent("Plain");
        // Still only the earlier record: reporting alone sends nothing.
        Assert.Single(sent);
        Assert.Equal(2, sdk.BufferedCount);

        client.SendEventsBuffer();
        client.SendEventsBuffer(); // an empty buffer sends nothing, but is still a flush

        Assert.Equal(["earlier", "OneTimeEvent", "Plain"], sent.Select(r => r.EventName));
        Assert.Equal("x", sent[1].Parameters["LevelSelection"]);
        Assert.Empty(sent[2].Parameters);
        Assert.Equal(0, sdk.BufferedCount);
        Assert.Equal(2, sdk.FlushCount);
    }

    [Fact]
    public void Parameter_values_are_recorded_as_text_when_reported()
    {
        var host = TestHost.Empty();
        var node = host.CreateObject("AMAnalytics");
        var sdk = new RecordingAnalyticsSdk();
        // Scene objects and transforms are recorded by object name, booleans in lower case and
        // numbers with a decimal point.
        var map = new Dictionary<string, object>
        {
            ["node"] = node,
            ["transform"] = node.transform,
            ["number"] = 1.5,
            ["flag"] = true,
            ["count"] = 3,
        };

        sdk.Client.ReportEvent("Category", map);
        map["node"] = "changed after the report"; // the caller may reuse its map
        sdk.Client.SendEventsBuffer();

        var record = Assert.Single(sdk.Sent);
        Assert.Equal(
            new Dictionary<string, string>
            {
                ["node"] = "AMAnalytics", ["transform"] = "AMAnalytics", ["number"] = "1.5", ["flag"] = "true", ["count"] = "3",
            },
            record.Parameters);
        Assert.Equal("Category {node: AMAnalytics, transform: AMAnalytics, number: 1.5, flag: true, count: 3}", record.ToString());
    }

    [Fact]
    public void Resuming_the_session_is_counted_and_sends_nothing()
    {
        var sdk = new RecordingAnalyticsSdk();
        // An event is left waiting on purpose, so that a flush caused by resuming would show up in
        // Sent.
        sdk.Client.ReportEvent("Plain");
        sdk.Client.ResumeSession();
        Assert.Equal(1, sdk.SessionResumeCount);
        Assert.Empty(sdk.Sent);
        Assert.Equal(0, sdk.FlushCount);
    }
}
