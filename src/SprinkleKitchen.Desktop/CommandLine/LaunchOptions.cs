namespace SprinkleKitchen.Desktop.CommandLine;

/// <summary>How this run of the game was asked to start, as read from the command line.</summary>
public sealed record LaunchOptions
{
    public const double DefaultHeadlessSeconds = 30;
    public const double DefaultAdFill = SprinkleKitchen.Engine.AdNetworkSettings.DefaultFill;
    public const double DefaultAdLatencySeconds = SprinkleKitchen.Engine.AdNetworkSettings.DefaultLatencySeconds;

    /// <summary>The scene to start at; null for the game's own first scene.</summary>
    public string? Scene { get; init; }
    public string? DataDir { get; init; }
    /// <summary>Device memory to report in MB; null for the machine's real memory.</summary>
    public int? MemoryMb { get; init; }
    public bool TestAds { get; init; }
    /// <summary>Share of ad loads that fill, 0..1.</summary>
    public double AdFill { get; init; } = DefaultAdFill;
    public double AdLatencySeconds { get; init; } = DefaultAdLatencySeconds;
    public bool Autoplay { get; init; }
    /// <summary>The cake type the autoplayer picks; random when null.</summary>
    public int? CakeType { get; init; }
    /// <summary>The line the autoplayer plays: "cake", "donut", "pizza" or "icecream".</summary>
    public string Dish { get; init; } = "cake";
    public string? GalleryDir { get; init; }
    /// <summary>Picture every kind of ad in a scripted window run, save them in this folder, and exit.</summary>
    public string? AdGalleryDir { get; init; }
    public WindowSize Window { get; init; } = WindowSize.Default;
    public bool Fullscreen { get; init; }
    public bool Mute { get; init; }
    /// <summary>Seconds after which the run ends by itself (game seconds headless, real seconds in the window).</summary>
    public double? ExitAfterSeconds { get; init; }
    public bool Headless { get; init; }
    public bool FrameStats { get; init; }
    /// <summary>Seed of the run's random numbers; null for a new one from the clock.</summary>
    public int? Seed { get; init; }
    /// <summary>Draw the renderer's test card in place of the game.</summary>
    public bool RenderCheck { get; init; }
    /// <summary>Check the pictures a gallery run saved in this folder, and exit.</summary>
    public string? CheckGalleryDir { get; init; }
    /// <summary>Debug lines on the console as well as in the log file.</summary>
    public bool Verbose { get; init; }
    /// <summary>Frame stats also list each scene's slowest frames with their breakdown.</summary>
    public bool SlowFrames { get; init; }

    /// <summary>The cake the scripted player picks: the one asked for, else one drawn from the run's seed.</summary>
    public int AutoplayCakeType => CakeType ?? (int)((uint)(Seed ?? 0) % 9);

    public RunMode Mode => GalleryDir != null ? RunMode.Gallery : Headless ? RunMode.Headless : RunMode.Window;

    /// <summary>Game seconds a headless run lasts.</summary>
    public double HeadlessSeconds => ExitAfterSeconds ?? DefaultHeadlessSeconds;
}
