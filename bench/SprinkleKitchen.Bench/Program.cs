using BenchmarkDotNet.Running;

namespace SprinkleKitchen.Bench;

public static class Program
{
    /// <summary>No arguments or BenchmarkDotNet's own: the benchmarks. "--frames N": a quick measured run. "--whisk": the batter scene's frames. "--scene-loads [type]": the frame that builds each scene. "--brick-breaker [frames]": the brick-breaker's physics step and frame. "--soak [seconds] [seed] [parallel]": random input on every scene. "--headless-line [plays] [type] [dish]": a line played headlessly, with a breakdown. "--window-line [--bare DIR] [--starts N]": the line in the window against a bare window.</summary>
    public static void Main(string[] args)
    {
        if (args.Length >= 1 && args[0] == "--frames")
        {
            MeasuredRun.Run(args.Length > 1 ? int.Parse(args[1]) : 6000);
            return;
        }
        if (args.Length >= 1 && args[0] == "--whisk")
        {
            WhiskRun.Run(args.Length > 1 ? int.Parse(args[1]) : 6);
            return;
        }
        if (args.Length >= 1 && args[0] == "--soak")
        {
            // --soak [game seconds per scene] [seed] [scenes at a time]
            var seconds = args.Length > 1 ? double.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 600;
            var seed = args.Length > 2 ? int.Parse(args[2], System.Globalization.CultureInfo.InvariantCulture) : 1;
            var parallel = args.Length > 3 ? int.Parse(args[3], System.Globalization.CultureInfo.InvariantCulture) : 2;
            Environment.Exit(SoakRun.Run(seconds, seed, parallel));
        }
        if (args.Length >= 1 && args[0] == "--scene-loads")
        {
            SceneLoadRun.Run(args.Length > 1 ? int.Parse(args[1]) : 4);
            return;
        }
        if (args.Length >= 1 && args[0] == "--headless-line")
        {
            HeadlessLineRun.Run(args.Length > 1 ? int.Parse(args[1]) : 3, args.Length > 2 ? int.Parse(args[2]) : 4, args.Length > 3 ? args[3] : "cake");
            return;
        }
        if (args.Length >= 1 && args[0] == "--window-line")
        {
            var bare = Array.IndexOf(args, "--bare") is var b and >= 0 && b + 1 < args.Length ? args[b + 1] : null;
            var starts = Array.IndexOf(args, "--starts") is var s and >= 0 && s + 1 < args.Length ? int.Parse(args[s + 1]) : 7;
            Environment.Exit(WindowLineRun.Run(bare, starts));
        }
        if (args.Length >= 1 && args[0] == "--brick-breaker")
        {
            BrickBreakerRun.Run(args.Length > 1 ? int.Parse(args[1]) : 6000);
            return;
        }
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
    }
}
