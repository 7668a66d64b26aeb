using System.Diagnostics;
using System.Globalization;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Microsoft.Xna.Framework.Input;
using SprinkleKitchen.Desktop.Art;
using SprinkleKitchen.Desktop.CommandLine;
using SprinkleKitchen.Desktop.Rendering;
using SprinkleKitchen.Desktop.Text;
using SprinkleKitchen.Engine;
using SprinkleKitchen.Game;
using Vector2 = System.Numerics.Vector2;

namespace SprinkleKitchen.Desktop.Hosting;

/// <summary>
/// The game's window. Each frame: keys (F11 full screen, Escape closes an ad that may close), the mouse as
/// the engine's primary pointer (in engine screen pixels of the letterboxed viewport), one engine step of
/// the real frame time clamped to 0.1 s unless the app is paused, then drawing. Focus loss, minimising and
/// full-screen ads pause the app the way a phone does. The window and GL come up while the game itself starts on a
/// worker (<see cref="StartedGame"/>); the first frame waits for it and for the pictures that frame shows.
/// </summary>
public sealed class DesktopGame : Microsoft.Xna.Framework.Game
{
    private readonly GraphicsDeviceManager _graphics;
    private readonly LaunchOptions _options;
    private readonly Task<StartedGame> _startup;
    private readonly string? _fitNote;
    private EngineHost _host = null!;
    private DesktopServices _services = null!;
    private DesktopDevice _device = null!;
    private FrameLoop _loop = null!;
    private GalleryRun? _gallery;
    private WindowAutoplay? _autoplay;
    private AdGallery? _adGallery;
    private TextureStore? _textures;
    private TextDrawer? _text;
    private SceneRenderer? _renderer;
    private LetterboxView _view;
    private Point _windowedSize;
    private MouseState _lastMouse;
    private KeyboardState _lastKeys;
    private bool _pointerDown;
    private bool _buttonEvents;
    private Vector2 _lastPointer = new(float.NaN, float.NaN);
    private bool _resizing;
    private long _updateTicks;
    private long _updateAllocated;
    private int _gen0, _gen1, _gen2;
    private TimeSpan _gcPause;
    private double _realSeconds;
    private byte[]? _captureBuffer;
    private string? _sceneBeforeUpdate;
    private Scene? _sceneLastDrawn;
    private Action<LetterboxView>? _drawInto;
    private Scene? _sceneLastStarted;
    private bool _openedLastFrame;
    private Scene? _sceneReadAhead;
    private readonly List<Sprite> _aheadSprites = new();

    private static readonly TimeSpan FirstFrameWait = TimeSpan.FromSeconds(0.5);
    // A scene's pictures come from the disk cache in a few milliseconds; one drawn for the first time may take
    // longer, and pops in a little later rather than holding the last scene on screen.
    private static readonly TimeSpan OpeningWait = TimeSpan.FromSeconds(0.2);
    // The pictures a scene shows later come from the disk cache in a few milliseconds too; the opening waits a little
    // for them, so their reads do not share the scene's first frames. Only a little: the child sees this wait as a
    // pause at the scene change, and pictures that come later go up in bands under their own budget.
    private static readonly TimeSpan AheadWait = TimeSpan.FromSeconds(0.01);
    // About a millisecond of uploading on Mesa's software GL: a picture read in the middle of a scene goes up in bands
    // of rows over a few frames rather than in one long frame.
    private const long UploadBytesPerFrame = 1L * 1024 * 1024;
    // Pictures read ahead are not on screen yet: a quarter of that, so a short stay is not slowed by them either.
    private const long AheadBytesPerFrame = 256L * 1024;

    public DesktopGame(LaunchOptions options, Task<StartedGame> startup, FrameStats stats)
    {
        StartupTrace.Mark("window: game object made");
        _options = options;
        _startup = startup;
        Stats = stats;
        var gallery = options.Mode == RunMode.Gallery;

        StartupTrace.Mark("window: before screen size");
        var window = FitScreen(options.Window, out _fitNote);
        StartupTrace.Mark("screen size read");
        _windowedSize = new Point(window.Width, window.Height);
        _graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = window.Width,
            PreferredBackBufferHeight = window.Height,
            GraphicsProfile = GraphicsProfile.HiDef,
            HardwareModeSwitch = false,
            IsFullScreen = options.Fullscreen && !gallery,
            SynchronizeWithVerticalRetrace = !gallery,
            PreferMultiSampling = false,
        };
        IsFixedTimeStep = false;
        Content.RootDirectory = AppContext.BaseDirectory;
        // MonoGame has loaded SDL by now: its functions the pointer uses are looked up on a worker while GL comes up.
        _ = Task.Run(SdlPointer.Prepare);
    }

    /// <summary>A window larger than the screen is shrunk, keeping its shape, to the largest size that fits.</summary>
    private static WindowSize FitScreen(WindowSize asked, out string? note)
    {
        var mode = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
        var fitted = asked.FitInside(mode.Width, mode.Height);
        note = fitted != asked ? $"window: {asked} does not fit the {mode.Width}x{mode.Height} screen; opening it at {fitted}" : null;
        return fitted;
    }

    /// <summary>Where the ad network shows its full-screen ads.</summary>
    public IAdOverlay AdOverlay => Ads;
    public AdOverlayPresenter Ads { get; private set; } = null!;
    public FrameStats Stats { get; }
    public int ExitCode { get; private set; }
    /// <summary>Whether the first frame was drawn (so a failure after it is not a display problem).</summary>
    public bool HasDrawn { get; private set; }

    protected override void Initialize()
    {
        Window.Title = GameInfo.Title;
        Window.AllowUserResizing = true;
        Window.ClientSizeChanged += (_, _) => OnClientSizeChanged();
        if (_options.Mode != RunMode.Gallery)
        {
            // A capture run keeps going whatever has the focus.
            Activated += (_, _) => SetPaused(PauseReason.FocusLost, false);
            Deactivated += (_, _) => SetPaused(PauseReason.FocusLost, true);
        }
        StartupTrace.Mark("initialise: GL device up");
        base.Initialize();
        _device.AttachWindow(ScreenSaver.Allow);
        if (_device.ScreenSaverAllowed == false) _host.Log.Debug("screen saver held off while the game runs");
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            _autoplay?.Dispose();
            _device?.DetachWindow();
        }
        base.Dispose(disposing);
    }

    protected override void LoadContent()
    {
        // The rest of the game has been starting on a worker meanwhile; a failure there surfaces here.
        // While the game is still starting (or, below, its first pictures are still being read), the sprite drawing's
        // first compilation is done here rather than in the first frame; with nothing to wait for, the first frame goes
        // ahead at once and compiles what it draws.
        var warmed = !_startup.IsCompleted;
        if (warmed) PipelineWarmup.Draw(GraphicsDevice);
        StartupTrace.Mark("load: waiting for the worker");
        var started = _startup.GetAwaiter().GetResult();
        StartupTrace.Mark("load: worker done");
        _host = started.Host;
        _services = started.Services;
        _device = started.Services.Device;
        if (_fitNote != null) _host.Log.Info(_fitNote);
        var pause = started.Services.Pause;
        Ads = _host.Services.AdOverlay ?? new AdOverlayPresenter(on => pause.Set(PauseReason.AdOverlay, on));
        _loop = new FrameLoop(_host, pause, Ads);
        var scenes = _host.Scenes.BuildList.Select(l => l.Name).ToArray();
        if (_options.Mode == RunMode.Gallery) _gallery = new GalleryRun(scenes, _options.GalleryDir!);
        if (_options.AdGalleryDir != null && _gallery == null)
        {
            Directory.CreateDirectory(_options.AdGalleryDir);
            _adGallery = new AdGallery(_options.AdGalleryDir);
            _autoplay = new WindowAutoplay(_host, _adGallery.Play);
        }
        else if (_options.Autoplay && _gallery == null)
        {
            var cakeType = _options.AutoplayCakeType;
            _host.Log.Info($"autoplay: cake type {cakeType}");
            _autoplay = new WindowAutoplay(_host, cakeType, _options.ExitAfterSeconds ?? 600, _options.Dish);
        }

        _textures = new TextureStore(GraphicsDevice, started.Rasters, message => _host.Log.Error(message), new SpriteResidency(scenes));
        _text = started.Text;
        _textures.TargetScale = Letterbox.Fit(GraphicsDevice.PresentationParameters.BackBufferWidth, GraphicsDevice.PresentationParameters.BackBufferHeight).Scale;
        _renderer = new SceneRenderer(GraphicsDevice, _textures, _text);
        var textures = _textures;
        MemoryTrace.Describe(() => $"sprite textures {textures.HeldBytes >> 20} MB, {textures.InFlight} pictures on their way");
        _buttonEvents = SdlPointer.WatchButtons();
        ApplyView();
        // The first frame's pictures were being read meanwhile; the wait for the last of them compiles the drawing too.
        if (!warmed && !started.FirstFrameReads.IsCompleted)
        {
            PipelineWarmup.Draw(GraphicsDevice);
            StartupTrace.Mark("load: drawing compiled while the pictures are read");
        }
        started.WaitForFirstFramePictures();
        StartupTrace.Mark("load: first frame's pictures read");
        _textures.Prefetch(started.FirstFramePictures);
        StartupTrace.Mark("load: done");
    }

    protected override void Update(GameTime gameTime)
    {
        var start = Stopwatch.GetTimestamp();
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        (_gen0, _gen1, _gen2) = (GC.CollectionCount(0), GC.CollectionCount(1), GC.CollectionCount(2));
        _gcPause = GC.GetTotalPauseDuration();
        var dt = gameTime.ElapsedGameTime.TotalSeconds;
        _realSeconds += dt;
        _sceneBeforeUpdate = _host.Scenes.ActiveSceneName;

        HandleKeys();
        var bounds = Window.ClientBounds;
        SetPaused(PauseReason.Minimised, bounds.Width <= 0 || bounds.Height <= 0);
        if (_autoplay is { IsDone: false })
        {
            // The scripted player steps the game at its fixed frame; the mouse waits until it is done.
            _autoplay.Tick();
        }
        else
        {
            HandleMouse();
            _gallery?.BeforeStep(_host);
            _loop.Tick(dt);
            _gallery?.AfterStep(_host, dt);
            // The gallery pictures the scenes: an ad a scene asks for (an interstitial at its loading panel) is
            // closed at once instead of covering every picture after it.
            if (_gallery != null) Ads.Close();
        }
        IsMouseVisible = _host.Input.cursorVisible || Ads.Current != null;
        // A scene loaded at the end of this step starts in the next one: keep the last picture until then.
        if (!_host.Scenes.ActiveScene.HasStarted && Ads.Current == null && HasDrawn) SuppressDraw();

        if (_gallery is { IsDone: true } || (_gallery == null && _options.ExitAfterSeconds is { } limit && _realSeconds >= limit))
            Exit();
        // A timed demo run ends with its scripted player.
        if (_autoplay is { IsDone: true } && (_options.ExitAfterSeconds != null || _adGallery != null)) Exit();

        if (!HasDrawn) StartupTrace.Mark("first update done");
        _updateTicks = Stopwatch.GetTimestamp() - start;
        _updateAllocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
        base.Update(gameTime);
    }

    protected override void Draw(GameTime gameTime)
    {
        var start = Stopwatch.GetTimestamp();
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        var (uploadBytes, uploadTicks, baked) = (_textures!.UploadedBytes, _textures.UploadTicks, _text!.LabelsBaked);
        // The first frame takes every picture it has; later ones spread a new scene's pictures over a few frames.
        if (HasDrawn) _textures!.UploadFinished(UploadBytesPerFrame, AheadBytesPerFrame);
        else _textures!.UploadFinished();
        if (!HasDrawn) StartupTrace.Mark("first pictures uploaded");
        // A scene that opens behind an ad starts (and draws its pictures) when the ad closes: that frame opens it too.
        var scene = _host.Scenes.ActiveScene;
        var opening = !ReferenceEquals(scene, _sceneLastDrawn) || (scene.HasStarted && !ReferenceEquals(scene, _sceneLastStarted));
        // The opening's frames are the load's cost: the scene's labels go into their textures there, all of them, not only
        // the large ones (in the frame after it too, for labels first seen in the opening's drawing).
        _text.BakesEveryLabel = opening || _openedLastFrame;
        _openedLastFrame = opening;
        // A picture the step asked for is drawn first, into a texture of its own.
        (_host.Services.ScreenCapture as DesktopScreenCapture)?.BeforeDraw(GraphicsDevice, _view, _drawInto ??= view => _renderer!.Draw(_host, view, Ads));
        // A scene's first frame shows it whole, as the game's first frame does: the pictures it asks for are read
        // on workers, waited for and put up here, at the scene change (the last scene stays on screen meanwhile),
        // not one after another over the frames it is played in. The opening looks at what it needs first and draws
        // once it is up.
        if (opening) _renderer!.Probe(_host);
        else _renderer!.Draw(_host, _view, Ads);
        _sceneLastDrawn = scene;
        if (scene.HasStarted) _sceneLastStarted = scene;
        var missing = opening && !_textures.IsSettled;
        var readingAhead = ReadAhead();
        if (missing || (opening && readingAhead))
        {
            // The first frame's pictures were read ahead while the window came up.
            _textures.WaitForPictures(HasDrawn ? OpeningWait : FirstFrameWait, AheadWait);
            // All that was read by now goes up here, those the scene shows later too, so that their pixels are garbage
            // for the collection below; the rest goes up in the next frames, under their upload budgets.
            _textures.UploadFinished();
        }
        if (opening) _renderer.Draw(_host, _view, Ads);
        if (!HasDrawn) StartupTrace.Mark("first frame submitted");
        // A scene's opening: the pixels read for its pictures are garbage now (their textures are up), as are the last
        // scene's, and large. A collection hands that memory back rather than letting it pile up scene after scene. It
        // runs here, once the reads are done, in a frame that is the load's cost anyway: a background collection would
        // finish with a pause in one of the scene's first frames instead.
        // One that ran already in this frame (the reads' allocations can set one off) has done that: a second would only
        // pause the opening again.
        if (opening && HasDrawn && GC.CollectionCount(2) == _gen2) GC.Collect(2, GCCollectionMode.Forced, blocking: true, compacting: false);
        var drawTicks = Stopwatch.GetTimestamp() - start;
        var sceneName = _host.Scenes.ActiveSceneName;
        // The scene change's frames (its build, its opening) are the load's cost, counted apart from the scene's own frames.
        var changed = opening || !ReferenceEquals(sceneName, _sceneBeforeUpdate);
        var breakdown = new FrameBreakdown(Millis(_updateTicks), Millis(drawTicks), Millis(_textures.UploadTicks - uploadTicks),
            _textures.UploadedBytes - uploadBytes, (int)(_text.LabelsBaked - baked), _textures.MissingThisFrame,
            GC.CollectionCount(0) - _gen0, GC.CollectionCount(1) - _gen1, GC.CollectionCount(2) - _gen2, (GC.GetTotalPauseDuration() - _gcPause).TotalMilliseconds,
            _updateAllocated + GC.GetAllocatedBytesForCurrentThread() - allocated, changed);
        Stats.RecordFrame(Millis(_updateTicks + drawTicks), breakdown, sceneName, changed, (int)GraphicsDevice.Metrics.SpriteCount,
            (int)GraphicsDevice.Metrics.DrawCount);

        if (!HasDrawn)
        {
            StartupTrace.Mark("first frame drawn");
            HasDrawn = true;
            var ms = FrameStats.MillisSinceProcessStart();
            Stats.MarkFirstFrame(ms);
            _host.Log.Debug(string.Create(CultureInfo.InvariantCulture, $"first frame drawn {ms:0} ms after start"));
            _services.StartAudioRendering();
        }
        if (_textures.IsSettled && Stats.FirstCompleteFrameMillis == null)
            Stats.MarkFirstCompleteFrame(FrameStats.MillisSinceProcessStart());

        if (_gallery != null && _gallery.ShouldCapture(_textures.IsSettled, m => _host.Log.Warning(m)))
        {
            Save(_gallery.PathFor(_gallery.CurrentScene!));
            _gallery.Captured();
        }
        if (_adGallery?.Pending is { } adPicture && _textures.IsSettled)
        {
            Save(_adGallery.PathFor(adPicture));
            _adGallery.Captured();
        }
        base.Draw(gameTime);
    }

    /// <summary>Once a scene is on screen (from the game's second frame, so the first one waits for nothing more):
    /// starts reading the pictures it can show later (a celebration, its loading panel), so that showing them costs no
    /// read and no big upload in the middle of the scene.</summary>
    private bool ReadAhead()
    {
        var scene = _host.Scenes.ActiveScene;
        if (!HasDrawn || ReferenceEquals(scene, _sceneReadAhead) || !scene.HasStarted) return false;
        _sceneReadAhead = scene;
        _aheadSprites.Clear();
        ScenePictures.Gather(scene, _aheadSprites);
        return _textures!.PrefetchAhead(_aheadSprites, ScenePictures.AheadLimit(_view.Width, _view.Height));
    }

    private static double Millis(long ticks) => ticks * 1000.0 / Stopwatch.Frequency;

    private void Save(string path)
    {
        var pp = GraphicsDevice.PresentationParameters;
        var w = pp.BackBufferWidth;
        var h = pp.BackBufferHeight;
        if (_captureBuffer == null || _captureBuffer.Length != w * h * 4) _captureBuffer = new byte[w * h * 4];
        GraphicsDevice.GetBackBufferData(_captureBuffer);
        try
        {
            PngFile.Write(path, w, h, _captureBuffer);
            _host.Log.Info($"gallery: saved {path}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _host.Log.Error($"gallery: cannot save {path}: {e.Message}");
            ExitCode = 1;
        }
    }

    private void HandleKeys()
    {
        var keys = Keyboard.GetState();
        if (keys.IsKeyDown(Keys.F11) && _lastKeys.IsKeyUp(Keys.F11)) ToggleFullScreen();
        // Escape is the phone's back key: it closes an ad whose button shows, and skips a rewarded video
        // (which then earns nothing).
        if (keys.IsKeyDown(Keys.Escape) && _lastKeys.IsKeyUp(Keys.Escape)
            && (Ads.CanClose || Ads.Current?.Kind == AdOverlayKind.RewardedVideo)) Ads.Close();
        _lastKeys = keys;
    }

    private void HandleMouse()
    {
        var mouse = Mouse.GetState();
        var point = SdlPointer.TryGetWindowPosition(out var wx, out var wy)
            ? _view.WindowToScreen(wx, wy)
            : _view.WindowToScreen(mouse.X, mouse.Y);
        if (_buttonEvents)
        {
            // Every press and release in the order SDL saw them, each at its own position.
            while (SdlPointer.TryTakeButton(out var down, out var bx, out var by))
                Button(down, _view.WindowToScreen(bx, by));
        }
        else
        {
            var pressed = mouse.LeftButton == ButtonState.Pressed && _lastMouse.LeftButton == ButtonState.Released;
            var released = mouse.LeftButton == ButtonState.Released && _lastMouse.LeftButton == ButtonState.Pressed;
            if (pressed || released) Button(pressed, point);
        }
        _lastMouse = mouse;
        if (Ads.Current == null && !_loop.Pause.IsPaused) Move(point);
    }

    private void Button(bool down, Vector2 at)
    {
        if (Ads.Current != null)
        {
            if (down) Ads.Press(_host.Screen.ScreenToCanvas(at));
            return;
        }
        if (_loop.Pause.IsPaused) return;
        Move(at);
        if (down && !_pointerDown)
        {
            _host.Input.PostPointerDown(at);
            _pointerDown = true;
        }
        else if (!down && _pointerDown)
        {
            _host.Input.PostPointerUp(at);
            _pointerDown = false;
        }
    }

    private void Move(Vector2 to)
    {
        if (to == _lastPointer) return;
        _host.Input.PostPointerMove(to);
        _lastPointer = to;
    }

    private void SetPaused(PauseReason reason, bool on)
    {
        if (_loop is null) return; // the window reports its focus before the game has started
        // A press held when the app goes away must not stay down in the game.
        if (on && _pointerDown)
        {
            _host.Input.PostPointerUp(_lastPointer);
            _pointerDown = false;
        }
        _loop.Pause.Set(reason, on);
    }

    private void ToggleFullScreen()
    {
        if (_graphics.IsFullScreen)
        {
            _graphics.IsFullScreen = false;
            _graphics.PreferredBackBufferWidth = _windowedSize.X;
            _graphics.PreferredBackBufferHeight = _windowedSize.Y;
        }
        else
        {
            _windowedSize = new Point(GraphicsDevice.PresentationParameters.BackBufferWidth, GraphicsDevice.PresentationParameters.BackBufferHeight);
            var mode = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
            _graphics.IsFullScreen = true;
            _graphics.PreferredBackBufferWidth = mode.Width;
            _graphics.PreferredBackBufferHeight = mode.Height;
        }
        _resizing = true;
        _graphics.ApplyChanges();
        _resizing = false;
        ApplyView();
    }

    private void OnClientSizeChanged()
    {
        if (_resizing) return;
        var bounds = Window.ClientBounds;
        if (bounds.Width <= 0 || bounds.Height <= 0) return;
        var pp = GraphicsDevice.PresentationParameters;
        if (bounds.Width != pp.BackBufferWidth || bounds.Height != pp.BackBufferHeight)
        {
            _resizing = true;
            _graphics.PreferredBackBufferWidth = bounds.Width;
            _graphics.PreferredBackBufferHeight = bounds.Height;
            _graphics.ApplyChanges();
            _resizing = false;
        }
        ApplyView();
    }

    private void ApplyView()
    {
        if (_textures == null) return; // the window changes size while it starts; LoadContent applies the view
        var pp = GraphicsDevice.PresentationParameters;
        var view = Letterbox.Fit(pp.BackBufferWidth, pp.BackBufferHeight);
        if (view == _view) return;
        _view = view;
        _host.Screen.Resize(view.Width, view.Height, view.Scale);
        _textures.TargetScale = view.Scale;
        _host.Log.Debug(string.Create(CultureInfo.InvariantCulture,
            $"window: {pp.BackBufferWidth}x{pp.BackBufferHeight}, canvas {view.Width}x{view.Height} at {view.X},{view.Y}, scale {view.Scale:0.###}"));
    }

    protected override void UnloadContent()
    {
        _renderer?.Dispose();
        _text?.Dispose();
        _textures?.Dispose();
        base.UnloadContent();
    }
}
