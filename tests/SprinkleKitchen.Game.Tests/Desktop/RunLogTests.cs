/*
 * Checks where a run's log lines go: a filtered selection to the console, and the lines of each
 * level tried here to a file in the data folder. RunLog.OpenFile sets up the file, after which
 * Write passes each line on; debug lines may wait in a buffer until a more important line, Flush
 * or disposal pushes them out. LogFile limits how many run files stay in the folder. If the file
 * cannot be opened, the console goes on working.
 */
using System.Text.RegularExpressions;
using SprinkleKitchen.Desktop.Hosting;
using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game.Tests;

public class RunLogTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each test has its own folder,
    /// which Dispose removes.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("sk-runlog-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    // What a person running the game (and CI) reads on the console.
    private static readonly Regex ConsoleLine = new("^(scene: |autoplay: |warning: |error: )", RegexOptions.CultureInvariant);

    [Fact]
    public void A_played_cake_line_shows_only_scenes_the_player_and_problems_on_the_console_and_everything_in_the_file()
    {
        var run = AdRun.Start();
        var console = new StringWriter();
        // The block ends before the file is read, since disposing the log writes out what is still
        // waiting and closes the file.
        using (var log = new RunLog(console, verbose: false))
        {
            log.OpenFile(_folder, new DateTime(2026, 12, 25, 8, 0, 0, DateTimeKind.Utc));
            run.Host.Log.LineWritten += log.Write;
            new AutoPlayer(cakeType: 4).Run(run.Driver, maxGameSeconds: 900);
        }

        var shown = console.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.All(shown, line => Assert.Matches(ConsoleLine, line));
        Assert.Contains("scene: PackingScene2", shown);
        Assert.Contains("autoplay: 'PackingScene2' did not go on to another scene; stopping here", shown);
        var file = File.ReadAllText(Assert.Single(Directory.GetFiles(Path.Combine(_folder, LogFile.FolderName))));
        foreach (var debug in new[] { "Came", "Completed", "Banner Ad 1 Req", "scene: PackingScene2" }) Assert.Contains(debug, file);
    }

    [Fact]
    public void Lines_of_note_reach_the_file_at_once_and_take_the_waiting_debug_lines_with_them()
    {
        using var log = new RunLog(new StringWriter(), verbose: false);
        log.OpenFile(_folder, new DateTime(2026, 12, 25, 8, 0, 0, DateTimeKind.Utc));
        // The log still has the file open for writing, so the reader must share write access or
        // the open can fail on Windows.
        string File() { using var s = new FileStream(log.FilePath!, FileMode.Open, FileAccess.Read, FileShare.ReadWrite); return new StreamReader(s).ReadToEnd(); }

        log.Write(new LogLine(1, 0, LogLevel.Debug, "come in update"));
        log.Write(new LogLine(2, 0, LogLevel.Info, "scene: MenuScene"));
        Assert.Matches("come in update[^\n]*\n[^\n]*scene: MenuScene", File());

        // No line of note follows this debug line, so only the explicit Flush guarantees it is in
        // the file.
        log.Write(new LogLine(3, 0, LogLevel.Debug, "Came"));
        log.Flush();
        Assert.Contains("Came", File());
    }

    [Fact]
    public void Verbose_shows_the_debug_lines_too()
    {
        var console = new StringWriter();
        var log = new RunLog(console, verbose: true);
        log.Write(new LogLine(1, 0, LogLevel.Debug, "Came"));
        log.Write(new LogLine(1, 0, LogLevel.Warning, "odd"));
        // The debug line carries no prefix, unlike the warning. Trimming the carriage return makes
        // the comparison hold with Windows line ends too.
        Assert.Equal(["Came", "warning: odd"], console.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(l => l.TrimEnd('\r')));
    }

    [Fact]
    public void Only_the_last_few_runs_are_kept()
    {
        var start = new DateTime(2026, 12, 25, 8, 0, 0, DateTimeKind.Utc);
        for (var i = 0; i < LogFile.RunsKept + 3; i++)
        {
            using var file = LogFile.Open(_folder, start.AddMinutes(i), _ => { })!;
            file.WriteLine("run " + i);
        }

        // File names sort by start time. With RunsKept + 3 runs numbered from 0, runs 0, 1 and 2
        // are removed, so the oldest left is run 3.
        var kept = Directory.GetFiles(Path.Combine(_folder, LogFile.FolderName)).Order(StringComparer.Ordinal).ToArray();
        Assert.Equal(LogFile.RunsKept, kept.Length);
        Assert.Equal("run 3", File.ReadAllText(kept[0]).Trim());
        Assert.Equal($"run {LogFile.RunsKept + 2}", File.ReadAllText(kept[^1]).Trim());
    }

    [Fact]
    public void A_data_folder_that_cannot_take_the_log_leaves_the_console_with_one_line()
    {
        // A file where the logs folder should be.
        File.WriteAllText(Path.Combine(_folder, LogFile.FolderName), "");
        var console = new StringWriter();
        var log = new RunLog(console, verbose: false);
        // The open must fail without throwing: it prints one notice, and the scene line written
        // next still reaches the console, which makes two lines.
        log.OpenFile(_folder, DateTime.UtcNow);
        log.Write(new LogLine(1, 0, LogLevel.Info, "scene: MenuScene"));

        Assert.Null(log.FilePath);
        var lines = console.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(2, lines.Length);
        Assert.StartsWith("The log cannot be written in ", lines[0]);
    }
}
