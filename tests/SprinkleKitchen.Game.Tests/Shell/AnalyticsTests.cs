/*
 * Checks the path of analytics events from game code to their stores. One test taps through a
 * headless game and reads back the JSON lines that LocalAnalyticsSdk wrote to a temporary folder;
 * another drives that SDK directly through its Client, with a path that cannot be written. The
 * last uses the recording SDK of GameRun to see what the AMAnalytics object passes on. The tests
 * that touch the disk make their own folder and delete it at the end.
 */
using System.Text.Json;
using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game.Tests;

public class AnalyticsTests
{
    [Fact]
    public void Category_choices_land_in_the_local_analytics_file_one_json_line_each()
    {
        // The GUID keeps parallel or repeated runs apart. The folder is only named here, not
        // created, so the lines can be read back only if the SDK made it.
        var folder = Path.Combine(Path.GetTempPath(), "sprinkle-analytics-" + Guid.NewGuid().ToString("N"));
        try
        {
            var records = new HostRecords();
            // The SDK adds to the host's own event list, so the file and the records can be
            // compared for the same two events.
            var sdk = new LocalAnalyticsSdk(folder, new SteppedClock(), records.AnalyticsEvents);
            var services = new EngineServices { Analytics = sdk, Records = records };
            var host = GameSetup.CreateHost(services, new HostOptions());
            var driver = new HeadlessDriver(host);
            host.Services.Settings.SetInt(StoredKeys.SelRewPizza, 1); // the pizza's rewarded lock is open
            driver.Load(SceneCatalog.SelectionScene2);
            driver.Advance(2.1);
            driver.Tap("PizzaBtn");

            var lines = File.ReadAllLines(Path.Combine(folder, LocalAnalyticsSdk.FileName));
            // The screen's opening sends OneTimeEvent and the tap sends Category, so two lines are
            // expected, in that order.
            Assert.Equal(2, lines.Length);
            using var last = JsonDocument.Parse(lines[1]);
            Assert.Equal("Category", last.RootElement.GetProperty("event").GetString());
            Assert.Equal("AMAnalytics", last.RootElement.GetProperty("params").GetProperty("Pizza").GetString());
            Assert.True(DateTime.TryParse(last.RootElement.GetProperty("time").GetString(), out _));
            // The prefix stops after the minutes because the seconds depend on how many frames ran
            // before the event.
            Assert.StartsWith("{\"event\":\"OneTimeEvent\",\"params\":{\"LevelSelection\":\"AMAnalytics\"},\"time\":\"2026-01-01T09:00:", lines[0]);
            Assert.Equal(["OneTimeEvent {LevelSelection: AMAnalytics}", "Category {Pizza: AMAnalytics}"], records.AnalyticsEvents.Select(e => e.ToString()));
            Assert.Equal(0, sdk.BufferedCount);
        }
        finally
        {
            // The check matters when the test fails before the first write: deleting a missing
            // folder would throw and hide the real failure.
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
    }

    [Theory]
    [InlineData("a file where the folder should be", "")]
    [InlineData("a folder where the file should be", "('analytics.jsonl' is a folder, not a file)")]
    public void Events_wait_in_the_buffer_when_the_file_cannot_be_written_and_the_failure_is_logged_once(string kind, string cause)
    {
        var root = Directory.CreateTempSubdirectory("sk-analytics-").FullName;
        try
        {
            var folder = Path.Combine(root, "data");
            // A file at the folder's path blocks making the folder; a folder named like the events
            // file blocks opening that file. Both break the write without needing special
            // permissions.
            if (kind.StartsWith("a file", StringComparison.Ordinal)) File.WriteAllText(folder, "");
            else Directory.CreateDirectory(Path.Combine(folder, LocalAnalyticsSdk.FileName));
            var records = new List<AnalyticsRecord>();
            var log = new List<string>();
            var sdk = new LocalAnalyticsSdk(folder, new SteppedClock(), records, log.Add);
            sdk.Client.ReportEvent("Plain");
            Assert.Equal(1, sdk.BufferedCount);
            sdk.Client.SendEventsBuffer();
            sdk.Client.ReportEvent("Again");
            sdk.Client.SendEventsBuffer();
            // The failed flushes drop nothing: one event waits after the first, two after the
            // second. The records stay empty because an event counts there only once written, and
            // the second failure adds no log line.
            Assert.Equal(2, sdk.BufferedCount);
            Assert.Empty(records);
            var line = Assert.Single(log);
            Assert.StartsWith("Analytics events could not be written to ", line);
            Assert.Contains(cause, line);
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }

    [Fact]
    public void The_three_report_forms_and_resume()
    {
        var run = GameRun.Start(SceneCatalog.MenuScene);
        var analytics = AMAnalytics.inst(run.Host)!;
        analytics.ReportEvent("Opened");
        analytics.ReportEvent("Category", "Cake");
        analytics.ReportEvent("Shop", "item", "flour");
        // With two arguments the second becomes the parameter's name and "AMAnalytics" its value;
        // with three, name and value are both given. TakeLast leaves out anything reported during
        // the start.
        Assert.Equal(["Opened", "Category {Cake: AMAnalytics}", "Shop {item: flour}"], run.Analytics.TakeLast(3));
        var sdk = (RecordingAnalyticsSdk)run.Host.Services.Analytics!;
        // Three reports give three flushes, so each report is sent on at once.
        Assert.Equal(3, sdk.FlushCount);
        run.Device.RaisePause(true);
        run.Device.RaisePause(false);
        // A pause and its return together count as one resume.
        Assert.Equal(1, sdk.SessionResumeCount);
    }
}
