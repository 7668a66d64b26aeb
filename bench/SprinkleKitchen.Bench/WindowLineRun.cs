/*
 * Runs the game, and optionally a bare window program, as child processes and reads the timings
 * out of the text they print. The public Run finds or builds the executables, fills a scratch data
 * folder, collects start times, then plays one line and prints its figures. Each launch goes
 * through the private Run, whose combined output Number searches with the patterns at the end of
 * the class. Those patterns must stay in step with the wording the two programs print, because
 * text that does not match yields null, not an error.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace SprinkleKitchen.Bench;

/// <summary>
/// The game in its real window, held to the figures a bare MonoGame window sets on the same machine in the same
/// run: the first frame (interleaved starts, medians), then a whole cake line played by the scripted player at
/// 1920×1080 for the peak working set and each scene's frame CPU median and 99th percentile. The art cache is
/// filled first (a gallery run), as a player's second start finds it. Needs a display (xvfb-run on a server) and
/// the Release build of the game; the bare window is optional (<c>--bare DIR</c>, a folder with its project).
/// </summary>
public static class WindowLineRun
{
    private const string Window = "1920x1080";

    /// <summary>
    /// Returns 1 only when the played line did not finish. A ratio above its allowed figure is
    /// printed but leaves the result at 0, and a missing executable or failed bare build throws.
    /// </summary>
    public static int Run(string? bareFolder, int starts)
    {
        var game = GameExecutable();
        var data = Directory.CreateTempSubdirectory("sprinkle-bench-").FullName;
        try
        {
            var bare = bareFolder is null ? null : BareExecutable(bareFolder);
            Console.WriteLine($"game: {game}{(bare is null ? "" : $"\nbare window: {bare}")}");
            Directory.CreateDirectory(Path.Combine(data, "gallery"));
            // Must come before the timed starts and use the same data folder, so that they find
            // the art cache already filled.
            Run(game, $"--gallery {Path.Combine(data, "gallery")} --data-dir {data}", out _);

            var gameStarts = new List<double>();
            var bareStarts = new List<double>();
            for (var i = 0; i < starts; i++)
            {
                // A start whose output holds no matching figure adds no sample, so a median may
                // rest on fewer values than the starts asked for.
                if (bare != null && Number(Run(bare, "--first-frame", out _), BareFirstFrame) is { } b) bareStarts.Add(b);
                if (Number(Run(game, $"--data-dir {data} --exit-after 0.5 --mute --verbose", out _), GameFirstFrame) is { } g) gameStarts.Add(g);
            }
            Compare("first frame", Median(gameStarts), Median(bareStarts), "ms", 1.3);

            var played = Run(game, $"--data-dir {data} --autoplay --cake-type 4 --window {Window} --exit-after 900 --mute --frame-stats", out var exit);
            // Both signs are required: a zero exit code and the closing message in the output.
            if (exit != 0 || !played.Contains("stopping here", StringComparison.Ordinal))
            {
                Console.WriteLine("the played line did not finish:\n" + played);
                return 1;
            }
            double? barePeak = null;
            if (bare != null)
            {
                var bareRun = Run(bare, $"--run 20 --window {Window}", out _);
                // The bare window reports kB and the game MB, so 204800 kB becomes 200 before the
                // two are compared.
                if (Number(bareRun, BarePeak) is { } kb) barePeak = kb / 1024;
                if (BareFrames.Match(bareRun) is { Success: true } frames) Console.WriteLine($"bare window frames at {Window}: {frames.Value}");
            }
            Compare("peak working set over the line", Number(played, GamePeak), barePeak, "MB", 2);

            Console.WriteLine($"{"scene",-22} {"frames",7} {"median ms",10} {"p99 ms",8} {"sprites",8}");
            foreach (Match m in SceneLine.Matches(played))
                Console.WriteLine($"{m.Groups[1].Value,-22} {m.Groups[2].Value,7} {m.Groups[3].Value,10} {m.Groups[4].Value,8} {m.Groups[6].Value,8}");
            return 0;
        }
        finally
        {
            // Also reached on the early return and on exceptions. Each child that ran to its end
            // has been waited for by then.
            Directory.Delete(data, recursive: true);
        }
    }

    /// <summary>
    /// The ratio appears only when both figures exist. With 260 against 200 it prints 1.30x beside
    /// the allowed factor.
    /// </summary>
    private static void Compare(string what, double? game, double? bare, string unit, double allowed)
    {
        var line = string.Create(CultureInfo.InvariantCulture, $"{what}: game {game:0} {unit}");
        if (bare is { } b && game is { } g)
            line += string.Create(CultureInfo.InvariantCulture, $", bare window {b:0} {unit}, {g / b:0.00}x (allowed {allowed}x)");
        Console.WriteLine(line);
    }

    private static string GameExecutable()
    {
        // Climbs from the bench's own output folder until a parent holds the solution file, so the
        // working directory does not matter.
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder != null && !File.Exists(Path.Combine(folder.FullName, "SprinkleKitchen.slnx"))) folder = folder.Parent;
        if (folder == null) throw new InvalidOperationException("Run the bench from the repository (SprinkleKitchen.slnx not found above it).");
        var exe = Path.Combine(folder.FullName, "src", "SprinkleKitchen.Desktop", "bin", "Release", "net10.0", OperatingSystem.IsWindows() ? "SprinkleKitchen.exe" : "SprinkleKitchen");
        return File.Exists(exe) ? exe : throw new InvalidOperationException($"Build the game first (dotnet build -c Release): {exe} is missing.");
    }

    private static string BareExecutable(string folder)
    {
        Run("dotnet", $"build -c Release \"{folder}\"", out var exit);
        // Cutting the suffix turns App.runtimeconfig.json into App, and the path counts only if a
        // file of that name exists.
        var exe = Directory.EnumerateFiles(Path.Combine(folder, "bin", "Release"), "*.runtimeconfig.json", SearchOption.AllDirectories)
            .Select(f => f[..^".runtimeconfig.json".Length]).FirstOrDefault(File.Exists);
        return exit == 0 && exe != null ? exe : throw new InvalidOperationException($"The bare window in {folder} did not build.");
    }

    private static string Run(string exe, string arguments, out int exitCode)
    {
        using var process = Process.Start(new ProcessStartInfo(exe, arguments)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        })!;
        // Standard error is drained in the background while standard output is read. Reading them
        // one after the other could deadlock once the child fills the unread pipe.
        var error = process.StandardError.ReadToEndAsync();
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        exitCode = process.ExitCode;
        return output + error.GetAwaiter().GetResult();
    }

    private static double? Number(string text, Regex pattern) =>
        pattern.Match(text) is { Success: true } m ? double.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture) : null;

    private static double? Median(List<double> values)
    {
        if (values.Count == 0) return null;
        values.Sort();
        // Sorts the caller's list in place. An even count gives the upper middle value: of four,
        // the third smallest.
        return values[values.Count / 2];
    }

    private static readonly Regex BareFirstFrame = new(@"bare: first frame drawn (\d+) ms");
    private static readonly Regex GameFirstFrame = new(@"first frame drawn (\d+) ms after start");
    private static readonly Regex BarePeak = new(@"VmHWM\s+(\d+) kB");
    private static readonly Regex BareFrames = new(@"CPU median [\d.]+ ms, p99 [\d.]+ ms");
    private static readonly Regex GamePeak = new(@"peak working set (\d+) MB");
    /// <summary>
    /// The sprites part is optional; without it group 6 is empty and the column stays blank. Group
    /// 5, the maximum, is matched but not printed.
    /// </summary>
    private static readonly Regex SceneLine = new(@"frame stats: ([^:\s]+): (\d+) frames, CPU median ([\d.]+) ms, p99 ([\d.]+) ms, max ([\d.]+) ms(?:, (\d+) sprites a frame)?");
}
