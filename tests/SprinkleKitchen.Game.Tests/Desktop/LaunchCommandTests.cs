/*
 * Checks how the desktop command line becomes launch options, and the decisions around it: window
 * warm-up, silencing the sound libraries, window size and run seed. Several tests go through the
 * Parse helper, which returns the outcome with the text written to both writers. An outcome
 * carries either options to run with, or null options and an exit code: zero for help, nonzero for
 * a bad command line. MayOpenWindow and MayAskForVerbose are given the raw words instead of a
 * parsed outcome.
 */
using SprinkleKitchen.Desktop.CommandLine;

namespace SprinkleKitchen.Game.Tests.Desktop;

public class LaunchCommandTests
{
    /// <summary>
    /// Each call gets its own writers, so the text returned belongs to that one parse.
    /// </summary>
    private static (LaunchCommand.Outcome Outcome, string Output, string Error) Parse(params string[] args)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        var outcome = LaunchCommand.Parse(args, output, error);
        return (outcome, output.ToString(), error.ToString());
    }

    [Fact]
    public void With_no_arguments_the_game_starts_in_a_1280_by_720_window_with_its_defaults()
    {
        var options = Parse().Outcome.Options!;

        Assert.Equal(RunMode.Window, options.Mode);
        Assert.Equal(new WindowSize(1280, 720), options.Window);
        Assert.Null(options.Scene);
        Assert.Null(options.MemoryMb);
        Assert.Equal(1.0, options.AdFill);
        Assert.Equal(1.0, options.AdLatencySeconds);
        // HeadlessSeconds holds a value in window mode too; --exit-after replaces the 30, as the
        // --headless row with 2 shows.
        Assert.Equal(30, options.HeadlessSeconds);
        Assert.False(options.Fullscreen || options.Mute || options.TestAds || options.Autoplay || options.Headless);
    }

    /// <summary>
    /// Each row gives the words, a reader for one setting and the value expected there. Both sides
    /// are compared as boxed objects, so a literal needs the setting's own type: 5.0 for a double,
    /// not 5. --gallery alone makes the window 1920x1080, while an explicit --window beside it
    /// wins. --seed 13 without --cake-type also settles the autoplay cake, as type 4.
    /// </summary>
    public static TheoryData<string[], Func<LaunchOptions, object?>, object?> Settings => new()
    {
        { ["--scene", "MenuScene"], o => o.Scene, "MenuScene" },
        { ["--data-dir", "/tmp/sk"], o => o.DataDir, "/tmp/sk" },
        { ["--memory-mb", "512"], o => o.MemoryMb, 512 },
        { ["--test-ads"], o => o.TestAds, true },
        { ["--ad-fill", "0.25"], o => o.AdFill, 0.25 },
        { ["--ad-latency", "2.5"], o => o.AdLatencySeconds, 2.5 },
        { ["--autoplay"], o => o.Autoplay, true },
        { ["--gallery", "shots"], o => o.Mode, RunMode.Gallery },
        { ["--gallery", "shots"], o => o.Window, new WindowSize(1920, 1080) },
        { ["--gallery", "shots", "--window", "800x450"], o => o.Window, new WindowSize(800, 450) },
        { ["--window", "1600X900"], o => o.Window, new WindowSize(1600, 900) },
        { ["--fullscreen"], o => o.Fullscreen, true },
        { ["--mute"], o => o.Mute, true },
        { ["--exit-after", "5"], o => o.ExitAfterSeconds, 5.0 },
        { ["--headless"], o => o.Mode, RunMode.Headless },
        { ["--headless", "--exit-after", "2"], o => o.HeadlessSeconds, 2.0 },
        { ["--frame-stats"], o => o.FrameStats, true },
        { ["--frame-stats", "--slow-frames"], o => (o.FrameStats, o.SlowFrames), (true, true) },
        { ["--scene=CakeShopping", "--mute"], o => (o.Scene, o.Mute), ("CakeShopping", true) },
        { ["--seed", "-42"], o => o.Seed, -42 },
        { ["--cake-type", "8"], o => o.CakeType, 8 },
        { ["--seed", "13"], o => o.AutoplayCakeType, 4 },
    };

    [Theory]
    [MemberData(nameof(Settings))]
    public void Each_option_reaches_its_setting(string[] args, Func<LaunchOptions, object?> read, object? expected)
    {
        var (outcome, _, error) = Parse(args);

        // The parser's error text is the failure message, so a rejected row shows why.
        Assert.True(outcome.Options != null, error);
        Assert.Equal(0, outcome.ExitCode);
        Assert.Equal(expected, read(outcome.Options!));
    }

    /// <summary>
    /// The expected text comes first because a params array must be last. The window rows separate
    /// two failures: 800 and -800x600 do not match WIDTHxHEIGHT, while 100x100 does but is too
    /// small.
    /// </summary>
    [Theory]
    [InlineData("WIDTHxHEIGHT", "--window", "800")]
    [InlineData("out of range", "--window", "100x100")]
    [InlineData("WIDTHxHEIGHT", "--window", "-800x600")]
    [InlineData("--ad-fill must be from 0 to 1", "--ad-fill", "1.5")]
    [InlineData("--ad-latency must be from 0", "--ad-latency", "-1")]
    [InlineData("--memory-mb must be from 64", "--memory-mb", "0")]
    [InlineData("--exit-after must be a positive number", "--exit-after", "0")]
    [InlineData("cannot be combined with --headless", "--headless", "--gallery", "shots")]
    [InlineData("--bogus", "--bogus")]
    [InlineData("--memory-mb takes a whole number; 'many'", "--memory-mb", "many")]
    [InlineData("--ad-fill takes a number", "--ad-fill", "half")]
    [InlineData("--cake-type takes a whole number; 'abc' is not one", "--cake-type", "abc")]
    [InlineData("--cake-type must be from 0 to 8; 9 was given", "--cake-type", "9")]
    [InlineData("--seed takes a whole number; '1.5' is not one", "--seed", "1.5")]
    public void A_bad_command_line_names_the_problem_and_starts_nothing(string expectedText, params string[] args)
    {
        var (outcome, _, error) = Parse(args);

        Assert.Null(outcome.Options);
        Assert.NotEqual(0, outcome.ExitCode);
        Assert.Contains(expectedText, error);
        Assert.Contains("--help", error);
    }

    [Theory]
    [InlineData("1280x720", "1920x1080", "1280x720")]
    [InlineData("1920x1080", "1920x1080", "1920x1080")]
    [InlineData("16384x16384", "1920x1080", "1080x1080")]
    [InlineData("3840x2160", "1366x768", "1365x768")]
    [InlineData("4000x200", "1024x768", "1024x160")]
    [InlineData("1600x900", "0x0", "1600x900")]
    public void A_window_larger_than_the_screen_shrinks_to_fit_keeping_its_shape(string asked, string screen, string opened)
    {
        Assert.True(WindowSize.TryParse(asked, out var size, out _));
        var s = screen.Split('x').Select(int.Parse).ToArray();
        // The smaller ratio scales both sides: 3840x2160 on 1366x768 takes 768/2160, which turns
        // 3840 into 1365.33, cut to 1365. 4000x200 on 1024x768 would come to 1024x51, but the
        // height is held at 160, so there the shape gives way. A 0x0 screen leaves the size as
        // asked.
        Assert.Equal(opened, size.FitInside(s[0], s[1]).ToString());
    }

    [Fact]
    public void Without_a_seed_every_run_draws_a_new_one_and_a_given_seed_is_kept()
    {
        var seeds = Enumerable.Range(0, 5).Select(_ => RunSeed.For(new LaunchOptions())).ToList();
        Assert.Equal(seeds.Count, seeds.Distinct().Count());
        Assert.Equal(42, RunSeed.For(new LaunchOptions { Seed = 42 }));
    }

    [Fact]
    public void Help_lists_every_option_with_its_value_name_and_starts_nothing()
    {
        var (outcome, output, _) = Parse("--help");

        Assert.Null(outcome.Options);
        // Null options with exit code 0 mean a finished request, not a failure, so a caller has to
        // look at the exit code as well.
        Assert.Equal(0, outcome.ExitCode);
        foreach (var expected in new[]
                 {
                     "--scene <NAME>", "--data-dir <DIR>", "--memory-mb <N>", "--test-ads", "--ad-fill <RATE>",
                     "--ad-latency <SECONDS>", "--autoplay", "--gallery <DIR>", "--window <WxH>", "--fullscreen", "--mute",
                     "--exit-after <SECONDS>", "--headless", "--frame-stats", "--seed <N>",
                 })
            Assert.Contains(expected, output);
        Assert.DoesNotContain("--render-check", output);
    }

    // A run that never opens the window must not reach for the display or the GL driver (a headless run on a server).
    [Theory]
    [InlineData(true)]
    [InlineData(true, "--window", "1920x1080", "--mute")]
    [InlineData(true, "--gallery", "shots", "--seed", "1")]
    [InlineData(true, "--scene", "MenuScene", "--autoplay")]
    [InlineData(false, "--headless", "--autoplay")]
    [InlineData(false, "--autoplay", "--headless")]
    [InlineData(false, "--check-gallery", "shots")]
    [InlineData(false, "--help")]
    [InlineData(false, "-h")]
    [InlineData(false, "--version")]
    [InlineData(false, "@options.rsp")]
    public void Only_a_run_that_may_open_the_window_starts_its_display_warm_up(bool mayOpen, params string[] args) =>
        Assert.Equal(mayOpen, LaunchCommand.MayOpenWindow(args));

    [Theory]
    [InlineData(false)]
    [InlineData(false, "--mute", "--window", "1920x1080")]
    [InlineData(true, "--verbose")]
    [InlineData(true, "--headless", "--verbose")]
    [InlineData(true, "@options.rsp")]
    public void The_sound_libraries_are_silenced_before_parsing_unless_the_words_may_ask_for_their_chatter(bool mayAsk, params string[] args) =>
        Assert.Equal(mayAsk, LaunchCommand.MayAskForVerbose(args));
}
