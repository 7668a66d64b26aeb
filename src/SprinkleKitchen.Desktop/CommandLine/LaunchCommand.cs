/*
 * Turns the argument list into a LaunchOptions record, using System.CommandLine. Parse declares
 * the options, joins them under one root command and lets the library parse and invoke it; the
 * root action runs only for a valid launch and fills a captured local that the Outcome then
 * carries. Numeric options share Number and the window size goes through ParseWindow; both record
 * an error on the parse result and return null in place of throwing. MayOpenWindow and
 * MayAskForVerbose stand apart: they scan the raw words, so they can be asked before Parse and
 * need nothing from it.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;

namespace SprinkleKitchen.Desktop.CommandLine;

/// <summary>The game's command line: reads the arguments into <see cref="LaunchOptions"/>, or prints help,
/// the version or the errors and says which exit code to end with.</summary>
public static class LaunchCommand
{
    /// <summary>
    /// Options is set only when the game should start. Null with exit code 0 means help or the
    /// version was printed, null with another code means the arguments were refused; either way the
    /// caller ends with ExitCode.
    /// </summary>
    public readonly record struct Outcome(LaunchOptions? Options, int ExitCode);

    public static Outcome Parse(IReadOnlyList<string> args, TextWriter output, TextWriter error)
    {
        var scene = new Option<string?>("--scene")
        {
            Description = "Start at this scene (by its name in the build) in place of the splash screen.",
            HelpName = "NAME",
        };
        var dataDir = new Option<string?>("--data-dir")
        {
            Description = "Keep settings and records in this folder in place of the user data folder.",
            HelpName = "DIR",
        };
        // The range is 64 to 1048576 (1 << 20). Casting to int? keeps a null from Number as null,
        // and the value is whole and within int, so nothing is lost.
        var memory = new Option<int?>("--memory-mb")
        {
            Description = "Report this much device memory (MB) to the game in place of the machine's own.",
            HelpName = "N",
            CustomParser = r => (int?)Number(r, "--memory-mb", 64, 1 << 20, integer: true),
        };
        var testAds = new Option<bool>("--test-ads") { Description = "Use the ad network's test identifiers for every placement (their ads say \"Test Ad\")." };
        // The fallback after ?? only satisfies the non-nullable type: when Number returns null it
        // has already added an error, so the action does not run and the default is not mistaken
        // for the user's choice.
        var adFill = new Option<double>("--ad-fill")
        {
            Description = "Share of ad loads that fill, from 0 to 1 (0: no ad ever shows). The simulated ad network shows only the game's own dishes.",
            HelpName = "RATE",
            DefaultValueFactory = _ => LaunchOptions.DefaultAdFill,
            CustomParser = r => Number(r, "--ad-fill", 0, 1) ?? LaunchOptions.DefaultAdFill,
        };
        var adLatency = new Option<double>("--ad-latency")
        {
            Description = "Seconds an ad load takes before it fills or fails.",
            HelpName = "SECONDS",
            DefaultValueFactory = _ => LaunchOptions.DefaultAdLatencySeconds,
            CustomParser = r => Number(r, "--ad-latency", 0, 3600) ?? LaunchOptions.DefaultAdLatencySeconds,
        };
        var autoplay = new Option<bool>("--autoplay") { Description = "Let a scripted player play the game by itself (a demo)." };
        var cakeType = new Option<int?>("--cake-type")
        {
            Description = "With --autoplay: the cake the player picks, 0 to 8 (round, square, heart x one, two, three layers); random when not given.",
            HelpName = "N",
            CustomParser = r => (int?)Number(r, "--cake-type", 0, 8, integer: true),
        };
        var dish = new Option<string>("--dish")
        {
            Description = "With --autoplay: the line the player plays: cake, donut, pizza or icecream.",
            HelpName = "DISH",
            DefaultValueFactory = _ => "cake",
        };
        // The accepted words are the keys of the autoplayer's own table, so a key added there is
        // accepted here too; the description above lists them by hand and must be changed with it.
        dish.AcceptOnlyFromAmong([.. SprinkleKitchen.Game.AutoPlayer.DishButtons.Keys]);
        var seed = new Option<int?>("--seed")
        {
            Description = "Seed of the game's random numbers (shop lists, praise voices, particles, the grown-ups' sum), for a run that repeats exactly; a new seed from the clock when not given.",
            HelpName = "N",
            CustomParser = r => (int?)Number(r, "--seed", int.MinValue, int.MaxValue, integer: true),
        };
        var gallery = new Option<string?>("--gallery")
        {
            Description = "Draw every scene in turn, save DIR/NAME.png for each, then exit.",
            HelpName = "DIR",
        };
        // Nullable, with no default here, so that the action can tell a missing --window from a
        // given one and choose a default that depends on --gallery.
        var window = new Option<WindowSize?>("--window")
        {
            Description = $"Window size in pixels (default {WindowSize.Default}; 1920x1080 for --gallery).",
            HelpName = "WxH",
            CustomParser = ParseWindow,
        };
        var fullscreen = new Option<bool>("--fullscreen") { Description = "Start in full screen (F11 toggles it)." };
        var mute = new Option<bool>("--mute") { Description = "Start with the sound off." };
        // double.Epsilon is the smallest double above zero, so as an inclusive minimum it refuses
        // 0 and lets any larger fraction through. Number also looks for this exact value to word
        // its message.
        var exitAfter = new Option<double?>("--exit-after")
        {
            Description = $"End the run after this many seconds (game seconds with --headless, default {LaunchOptions.DefaultHeadlessSeconds}); with --autoplay, also when the scripted player is done.",
            HelpName = "SECONDS",
            CustomParser = r => Number(r, "--exit-after", double.Epsilon, 1e9),
        };
        var headless = new Option<bool>("--headless") { Description = "Run the game with no window at a fixed 1/60 s step, as fast as it goes." };
        var verbose = new Option<bool>("--verbose") { Description = "Print the game's debug lines on the console too (they always go to the log file in the data folder)." };
        var frameStats = new Option<bool>("--frame-stats") { Description = "Print the time to the first frame, the frame CPU time (median, 99th percentile) for the run and each scene, and the peak working set at exit." };

        var slowFrames = new Option<bool>("--slow-frames") { Description = "With --frame-stats: also list each scene's slowest frames and where their time went (update, draw, picture uploads, labels, collections)." };

        // Hidden options parse like the others but are left out of the help page.
        var renderCheck = new Option<bool>("--render-check") { Description = "Draw the renderer's test card in place of the game.", Hidden = true };
        var adGallery = new Option<string?>("--ad-gallery")
        {
            Description = "Play a scripted run that pictures every kind of ad (use a fresh --data-dir and --ad-fill 1), save DIR/NAME.png for each, then exit.",
            HelpName = "DIR",
            Hidden = true,
        };
        var checkGallery = new Option<string?>("--check-gallery")
        {
            Description = "Check that every PNG in DIR shows a drawn scene, and exit.",
            HelpName = "DIR",
            Hidden = true,
        };

        // An option is recognised only if it is listed here; declaring it above is not enough.
        var root = new RootCommand("Sprinkle Kitchen: a cooking game for young children.")
        {
            scene, dataDir, memory, testAds, adFill, adLatency, autoplay, cakeType, dish, gallery, window, fullscreen, mute,
            exitAfter, headless, frameStats, seed, renderCheck, checkGallery, adGallery, verbose,
            slowFrames,
        };
        // Checks a rule across two options while parsing; the added error stops the action.
        // Without it, LaunchOptions.Mode would pick Gallery over Headless and the --headless
        // request would be dropped without a word.
        root.Validators.Add(r =>
        {
            if (r.GetValue(headless) && r.GetValue(gallery) != null)
                r.AddError("--gallery draws in a window and cannot be combined with --headless.");
        });

        // Stays null unless the action below runs; help, the version and parse errors each run an
        // action of their own instead.
        LaunchOptions? options = null;
        root.SetAction(r =>
        {
            var galleryDir = r.GetValue(gallery);
            // A given --window wins even for a gallery; without one, a gallery gets 1920x1080 and
            // other runs get WindowSize.Default.
            options = new LaunchOptions
            {
                Scene = r.GetValue(scene),
                DataDir = r.GetValue(dataDir),
                MemoryMb = r.GetValue(memory),
                TestAds = r.GetValue(testAds),
                AdFill = r.GetValue(adFill),
                AdLatencySeconds = r.GetValue(adLatency),
                Autoplay = r.GetValue(autoplay),
                CakeType = r.GetValue(cakeType),
                Dish = r.GetValue(dish) ?? "cake",
                GalleryDir = galleryDir,
                Window = r.GetValue(window) ?? (galleryDir != null ? new WindowSize(1920, 1080) : WindowSize.Default),
                Fullscreen = r.GetValue(fullscreen),
                Mute = r.GetValue(mute),
                ExitAfterSeconds = r.GetValue(exitAfter),
                Headless = r.GetValue(headless),
                FrameStats = r.GetValue(frameStats),
                Seed = r.GetValue(seed),
                RenderCheck = r.GetValue(renderCheck),
                CheckGalleryDir = r.GetValue(checkGallery),
                AdGalleryDir = r.GetValue(adGallery),
                Verbose = r.GetValue(verbose),
                SlowFrames = r.GetValue(slowFrames),
            };
            return 0;
        });

        var result = root.Parse(args);
        // A mistyped option gets its error and a pointer to --help, not the whole help page.
        if (result.Action is System.CommandLine.Invocation.ParseErrorAction parseError) parseError.ShowHelp = false;
        // Runs the action the parse selected and returns its code, 0 from the action above. Text
        // goes to the caller's writers, not straight to the console.
        var exitCode = result.Invoke(new InvocationConfiguration { Output = output, Error = error });
        if (result.Errors.Count > 0) error.WriteLine("Run with --help to see the options.");
        return new Outcome(exitCode == 0 ? options : null, exitCode);
    }

    /// <summary>Whether these arguments may open the window: false for a headless run, a gallery check, help or the
    /// version, which never do, and for a response file, which could ask for any of them. A quick look at the words,
    /// before they are parsed.</summary>
    public static bool MayOpenWindow(IReadOnlyList<string> args) =>
        !args.Any(a => a is "--headless" or "--check-gallery" or "--help" or "-h" or "-?" or "/h" or "/?" or "--version" || a.StartsWith('@'));

    /// <summary>Whether these arguments may ask for --verbose (they name it, or a response file that could).</summary>
    public static bool MayAskForVerbose(IReadOnlyList<string> args) => args.Any(a => a == "--verbose" || a.StartsWith('@'));

    /// <summary>
    /// WindowSize.TryParse decides both shape and range, and its message becomes the option's
    /// error: 100x720 is refused because 100 is below the minimum side of 160.
    /// </summary>
    private static WindowSize? ParseWindow(ArgumentResult result)
    {
        var text = result.Tokens.Count == 1 ? result.Tokens[0].Value : "";
        if (WindowSize.TryParse(text, out var size, out var message)) return size;
        result.AddError(message);
        return null;
    }

    /// <summary>A number from <paramref name="min"/> to <paramref name="max"/> (invariant culture); null with an error otherwise.</summary>
    private static double? Number(ArgumentResult result, string name, double min, double max, bool integer = false)
    {
        var text = result.Tokens.Count == 1 ? result.Tokens[0].Value : "";
        // Integer allows a sign but no decimal point or exponent, so 2.5 and 1e3 fail for a whole
        // number while Float takes both.
        var style = integer ? NumberStyles.Integer : NumberStyles.Float;
        // TryParse accepts NaN and infinity as numbers. NaN has to be caught here, since both
        // comparisons in the range check below are false for it.
        if (!double.TryParse(text, style, CultureInfo.InvariantCulture, out var value) || double.IsNaN(value) || double.IsInfinity(value))
        {
            result.AddError($"{name} takes {(integer ? "a whole number" : "a number")}; '{text}' is not one.");
            return null;
        }
        // Both ends are allowed: --cake-type 8 passes and 9 is refused.
        if (value < min || value > max)
        {
            // Printed as a number, this minimum would read 5E-324, so it is put into words.
            var range = min == double.Epsilon
                ? "a positive number"
                : string.Create(CultureInfo.InvariantCulture, $"from {min} to {max}");
            result.AddError(string.Create(CultureInfo.InvariantCulture, $"{name} must be {range}; {value} was given."));
            return null;
        }
        return value;
    }
}
