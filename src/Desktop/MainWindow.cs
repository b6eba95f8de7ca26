using MergeLegion.Desktop.Audio;
using MergeLegion.Desktop.Input;
using MergeLegion.Desktop.Rendering;
using MergeLegion.Desktop.Startup;
using MergeLegion.Engine;
using MergeLegion.Engine.IO;
using MergeLegion.Game.Data;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Microsoft.Xna.Framework.Input;

namespace MergeLegion.Desktop;

/// <summary>
/// The desktop window: steps the game at a fixed 1/60 s, feeds it mouse and keys through the
/// letterbox, pauses it while the window is hidden, and draws it at 60 frames a second focused,
/// 30 unfocused or in power saving, none hidden (<see cref="FramePacer"/>).
/// </summary>
public sealed class MainWindow : Microsoft.Xna.Framework.Game
{
    public static string Title => AppLanguages.Text_Window_Title;
    private const double FixedStep = 1.0 / 60.0;

    private readonly LaunchOptions _options;
    private readonly FileLog _log;
    private readonly IAssets _assets;
    private readonly GraphicsDeviceManager _graphics;
    private readonly KeyboardRelay _keyboard = new();
    private readonly PointerRelay _pointer = new();
    private readonly ScriptedInput _script;
    private readonly FramePacer? _pacer;
    private readonly List<string> _fontProblems = new();
    private readonly List<string> _problems = new();
    private MonoGameAudioBackend? _audio;
    private SdlMouseButtonWatch? _buttons;
    private IGameHost? _host;
    private string? _error;
    private string _dataDirectory = "";
    private FrameRenderer? _renderer;
    private MergeLegion.Engine.UI.Typesetting.ITextMeasurer? _measurer;
    private SdlClipboard? _clipboard;
    private readonly FrameStats _stats;
    private readonly BattleMoments _moments = new();
    private readonly AtlasDecodes _decodes;

    private int _frames;
    private bool _lastFrameDone;
    private bool _faulted;
    private bool _screenshotRequested;
    private bool _resizing;
    private MergeLegion.Engine.Scene? _loggedScene;
    private bool _quitDone;
    private readonly string? _refusal;
    private readonly FolderClaim? _claim;
    private readonly WindowPlacement? _stored;
    // The player's own windowed size and place: what leaving full screen returns to, and what quitting keeps.
    private ScreenRect? _windowed;
    private int _checkFullScreenAt = -1;
    private readonly Gen0Sweep _sweep = new(TimeSpan.FromMinutes(1));
    private int _placeCheckAt = -1;
    private int _maximizeAt = -1;
    private int _nextPlainNote = 30;

    /// <param name="stored">the window as the last run left it, or null</param>
    /// <param name="refusal">set when the game must not start (its folder is in use): the window only shows this</param>
    /// <param name="claim">the data folder's lock, held for the run and asked before every write</param>
    public MainWindow(LaunchOptions options, FileLog log, IAssets assets, WindowPlacement? stored = null, string? refusal = null, FolderClaim? claim = null)
    {
        _claim = claim;
        _options = options;
        _log = log;
        _assets = assets;
        _refusal = refusal;
        // --size is the script's or the player's word for this run: it overrides what was kept.
        _stored = options.WindowSize == null ? stored : null;
        _stats = FrameStats.ForRun(options.Frames);
        _script = new ScriptedInput(options.ScriptedInput);
        var (width, height) = options.WindowSize ?? StoredSize() ?? DefaultWindowSize();
        // The atlases decode on worker threads while the window, the device and the game start,
        // the copy that fits the picture's height, kept for the run.
        var set = AtlasSet.For(assets, PictureHeight(height), log);
        log.Info($"atlases from {set.Folder} (picture up to {PictureHeight(height)} px tall)");
        _decodes = AtlasDecodes.Start(assets, set);
        if (refusal == null) BalanceTables.ReadAhead(assets);
        _graphics = new GraphicsDeviceManager(this) { HardwareModeSwitch = false, SynchronizeWithVerticalRetrace = !options.Fast };
        _graphics.PreferredBackBufferWidth = width;
        _graphics.PreferredBackBufferHeight = height;
        // Nothing is drawn with a depth test, but llvmpipe's drawing without any depth buffer
        // differs by one in a few pixels of scaled sprites: the smallest one keeps the picture and
        // two bytes a pixel less than the default (4 MB at 1080×1920).
        _graphics.PreferredDepthStencilFormat = DepthFormat.Depth16;
        // The pacer sleeps and counts the fixed steps itself: MonoGame's fixed step would draw every
        // step, and its unfocused sleep would set the frame rate.
        IsFixedTimeStep = false;
        InactiveSleepTime = TimeSpan.Zero;
        if (!options.Fast)
        {
            var clock = System.Diagnostics.Stopwatch.StartNew();
            _pacer = new FramePacer(() => clock.Elapsed.Ticks, Thread.Sleep);
        }
        IsMouseVisible = true;
        Window.Title = Title;
        Window.AllowUserResizing = true;
        Window.ClientSizeChanged += (_, _) => FollowWindowSize();
        _keyboard.Attach(Window);
        Activated += (_, _) => OnFocus(true);
        Deactivated += (_, _) => OnFocus(false);
        Exiting += (_, _) => QuitNow();
    }

    /// <summary>Runs the quit notices (the save) now; once only, however the window goes (closed, signalled, its display lost).</summary>
    public void QuitNow()
    {
        if (_quitDone) return;
        _quitDone = true;
        if (Runtime is { } r) _log.Info($"closing after {_frames} frames; the game stepped {r.Clock.FrameCount}{(r.IsPaused ? ", paused" : "")}");
        // However the window ends (closed, a signal, a lost display): the run's figures are kept too.
        LogFrameStats();
        // A run at --size keeps the player's own window; a lost display has no window left to ask.
        if (_options.WindowSize == null && X11ErrorWatch.Lost == null) Safely("window", KeepPlacement);
        Safely("quit", r => r.Quit());
    }

    private bool _frameStatsLogged;

    private void LogFrameStats()
    {
        if (_frameStatsLogged) return;
        _frameStatsLogged = true;
        if (_stats.Summary() is { } stats) _log.Info(stats);
    }

    private void KeepPlacement(GameRuntime runtime)
    {
        var maximized = !FullScreen && WindowMaximize.IsMaximized(Window.Handle);
        if (!FullScreen && !maximized) NoteWindowed();
        var bounds = Window.ClientBounds;
        WindowPlacement.Kept(_windowed, new ScreenRect(bounds.X, bounds.Y, bounds.Width, bounds.Height), FullScreen, maximized)?.Write(runtime.Prefs);
    }

    /// <summary>The height the window opens at, or its display's when it opens full screen.</summary>
    private int PictureHeight(int windowHeight)
    {
        if (_stored is not { FullScreen: true }) return windowHeight;
        var displays = Displays.Current(_log.Warn);
        return displays is { Count: > 0 } ? Math.Max(windowHeight, displays.Max(d => d.Height)) : windowHeight;
    }

    /// <summary>The kept size, made to fit the display the window will open on.</summary>
    private (int, int)? StoredSize()
    {
        if (_stored == null) return null;
        var fitted = WindowPlacement.Clamp(_stored.Window, Displays.Current(_log.Warn));
        return (fitted.Width, fitted.Height);
    }

    protected override void Initialize()
    {
        StartupPhases.Mark("device");
        base.Initialize();
        // The real window exists only now: MonoGame created it with the title in the system's
        // code page (on Windows "????" or mojibake), while a title set later goes as UTF-8.
        WindowTitle.Set(Window, Title);
        if (_stored != null)
        {
            var fitted = WindowPlacement.Clamp(_stored.Window, Displays.Current(_log.Warn));
            Window.Position = new Point(fitted.X, fitted.Y);
            _windowed = fitted;
            _placeCheckAt = 10;
            _log.Info($"window restored at {fitted.X},{fitted.Y} {fitted.Width}×{fitted.Height}{(_stored.FullScreen ? ", full screen" : "")}");
            // The kept size is the player's own: the window has not settled yet to be asked.
            if (_stored.FullScreen) EnterFullScreen();
            // Maximised once placed: leaving it then returns to the kept size.
            else if (_stored.Maximized) _maximizeAt = 40;
        }
    }

    private bool _placeRetried;

    /// <summary>
    /// A window manager may place the frame, not the inside, where a window not yet shown was
    /// asked to go: it would open a title bar lower each start. Asked again once shown, then,
    /// if still off, moved by the difference.
    /// </summary>
    private void CheckPlace()
    {
        _placeCheckAt = -1;
        if (FullScreen || _windowed is not { } want) return;
        if (!_frameFitted)
        {
            _frameFitted = true;
            if (FitFrame(want)) return;
        }
        var bounds = Window.ClientBounds;
        int dx = bounds.X - want.X, dy = bounds.Y - want.Y;
        if ((dx == 0 && dy == 0) || Math.Abs(dx) > 200 || Math.Abs(dy) > 200) return;
        if (!_placeRetried)
        {
            _placeRetried = true;
            Window.Position = new Point(want.X, want.Y);
            _placeCheckAt = _frames + 10;
        }
        else Window.Position = new Point(want.X - dx, want.Y - dy);
    }

    private bool _frameFitted;

    /// <summary>
    /// A kept window the size of its display leaves no room for the frame the window manager adds:
    /// its title bar or its bottom would be off the screen. Once shown, the frame's size is known
    /// and the window is made to fit with it.
    /// </summary>
    private bool FitFrame(ScreenRect want)
    {
        var borders = WindowBorders.Of(Window.Handle);
        if (borders == Borders.None) return false;
        var fitted = WindowPlacement.Clamp(want, Displays.Current(_log.Warn), borders);
        if (fitted == want) return false;
        _resizing = true;
        _graphics.PreferredBackBufferWidth = fitted.Width;
        _graphics.PreferredBackBufferHeight = fitted.Height;
        _graphics.ApplyChanges();
        _resizing = false;
        Window.Position = new Point(fitted.X, fitted.Y);
        _windowed = fitted;
        _placeCheckAt = _frames + 10;
        _log.Info($"window fitted with its frame ({borders.Top},{borders.Left},{borders.Bottom},{borders.Right}): {fitted.X},{fitted.Y} {fitted.Width}×{fitted.Height}");
        return true;
    }

    /// <summary>Remembers the window's client area while it is a plain window (not full screen, not maximised).</summary>
    private void NoteWindowed()
    {
        var bounds = Window.ClientBounds;
        if (FullScreen || WindowMaximize.IsMaximized(Window.Handle) || bounds.Width < WindowPlacement.MinSide || bounds.Height < WindowPlacement.MinSide) return;
        _windowed = new ScreenRect(bounds.X, bounds.Y, bounds.Width, bounds.Height);
    }

    /// <summary>The exit code of a --check-redraw run in which a frame drawn by parts differed from the whole one.</summary>
    public const int RedrawCheckExitCode = 4;

    /// <summary>0, or 1 when the requested screenshot could not be written, or <see cref="RedrawCheckExitCode"/>.</summary>
    public int ExitCode { get; private set; }

    private GameRuntime? Runtime => _faulted ? null : _host?.Runtime;

    /// <summary>About 85% of the display's height in 9:16; 540×960 when the display is unknown.</summary>
    private static (int, int) DefaultWindowSize()
    {
        try
        {
            var mode = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
            if (mode.Height > 0 && mode.Width > 0)
            {
                var height = (int)(mode.Height * 0.85f);
                var width = height * 9 / 16;
                if (width > mode.Width * 0.95f) { width = (int)(mode.Width * 0.95f); height = width * 16 / 9; }
                if (height >= 320) return (width, height);
            }
        }
        catch (Exception) { /* no display mode: fall through */ }
        return (540, 960);
    }

    protected override void LoadContent()
    {
        // Beside the fonts, the renderer and the game's start; the game's first sound waits for it.
        var soundProbe = _refusal == null ? MonoGameAudioBackend.BeginProbe() : null;
        _buttons = SdlMouseButtonWatch.TryStart(_log.Warn);
        var fonts = FontSet.Load(_assets.Root, _log, _fontProblems);
        StartupPhases.Mark("fonts");
        _renderer = new FrameRenderer(GraphicsDevice, _assets, fonts, _log, _decodes);
        StartupPhases.Mark("renderer");
        _glyphs = new Desktop.Typesetting.GlyphCoverage(_assets.Root);
        if (_refusal != null)
        {
            // Nothing of the game is made: the folder belongs to the game already running.
            _error = _refusal;
            _faulted = true;
            ExitCode = FolderInUse.ExitCode;
            return;
        }
        _audio = new MonoGameAudioBackend(_assets, _log);
        _audio.Probe(soundProbe);
        _measurer = fonts?.Measurer;
        StartupPhases.Mark("sound");
        StartGame();
        StartupPhases.Mark("game");
        ChooseRedraw();
        var size = GraphicsDevice.PresentationParameters;
        _log.Info($"window {size.BackBufferWidth}×{size.BackBufferHeight}{(_options.Fast ? ", fast" : "")}{(IsActive ? "" : ", not focused")}");
    }

    /// <summary>
    /// Only what changed is redrawn where the processor draws (a software OpenGL): there the fill
    /// is most of a frame's cost. A graphics card fills a whole frame for less than the copy back.
    /// </summary>
    private void ChooseRedraw()
    {
        if (_renderer == null) return;
        if (_options.CheckRedraw) _renderer.Check = new RedrawCheck(_log, _dataDirectory.Length > 0 ? _dataDirectory : ".");
        var copy = GlTextureCopy.TryLoad(out var problem);
        if (copy == null) _log.Info($"no copy inside OpenGL: {problem}");
        _renderer.TextureCopy = copy;
        if (_options.FullRedraw) { _log.Info("every frame drawn whole (--full-redraw)"); return; }
        var kept = copy == null ? null : KeptFrame.TryCreate(copy, Window.Handle, out problem);
        if (kept == null) { _log.Info($"every frame drawn whole: {problem}"); return; }
        if (!kept.IsSoftware && !_options.CheckRedraw)
        {
            _log.Info($"every frame drawn whole on {kept.Renderer}");
            kept.Dispose();
            return;
        }
        _renderer.Kept = kept;
        GraphicsDevice.DeviceReset += (_, _) => kept.Forget();
        _log.Info($"drawing only what changed on {kept.Renderer}");
    }

    private void StartGame()
    {
        var result = GameStartup.Start(_options, _log, _assets, () => _audio!, _measurer, _claim);
        _host = result.Host;
        _faulted = result.Error != null;
        _error = result.Error == null ? null : string.Format(AppLanguages.Text_Start_Failed, result.Error.Message);
        _dataDirectory = result.DataDirectory;
        if (_host != null) _host.Runtime.Clipboard = _clipboard ??= new SdlClipboard();
    }

    /// <summary>The game asked to start anew (an imported save): its last action, then a new game in the same window.</summary>
    private void Restart()
    {
        _log.Info("restarting the game");
        Safely("restart", r => r.RunBeforeRestart());
        _audio?.StopAll();
        _host?.Dispose();
        _host = null;
        _loggedScene = null;
        StartGame();
        // A restart may follow a change of language.
        WindowTitle.Set(Window, Title);
    }

    protected override void Update(GameTime gameTime)
    {
        StartupPhases.Mark("update");
        var mode = PaceMode();
        var steps = _pacer?.NextFrame(mode) ?? 1;
        _sweep.Tick();
        var runtime = Runtime;
        _keyboard.Flush(runtime?.Keyboard, poll: IsActive);
        var pressed = _keyboard.PressedThisFrame;
        for (var i = 0; i < pressed.Count; i++)   // indexed: an interface foreach allocates every frame
        {
            if (_refusal != null) { if (pressed[i] is Keys.Enter or Keys.Escape) Exit(); }
            else if (pressed[i] == Keys.F11) ToggleFullScreen();
            else if (pressed[i] == Keys.F12) _screenshotRequested = true;
        }
        if (!_graphics.IsFullScreen && _checkFullScreenAt < 0) FollowWindowSize();
        if (_checkFullScreenAt >= 0 && _frames >= _checkFullScreenAt) CheckFullScreen();
        if (_placeCheckAt >= 0 && _frames >= _placeCheckAt) CheckPlace();
        if (_maximizeAt >= 0 && _frames >= _maximizeAt) { _maximizeAt = -1; WindowMaximize.Maximize(Window.Handle); }
        // The plain window is seen now and then, so a maximised one still knows the size to keep.
        else if (_frames >= _nextPlainNote && _placeCheckAt < 0 && _maximizeAt < 0 && !WindowVisibilityWatch.IsHidden)
        {
            _nextPlainNote = _frames + 30;
            NoteWindowed();
        }
        if (runtime != null) _pointer.Poll(runtime.Pointer, CurrentLetterbox(), MouseToBufferScale(), _buttons);

        if (_script.SizeDue(_frames + 1) is { } resize && !FullScreen)
        {
            _resizing = true;
            _graphics.PreferredBackBufferWidth = resize.Width;
            _graphics.PreferredBackBufferHeight = resize.Height;
            _graphics.ApplyChanges();
            _resizing = false;
            _log.Info($"window resized by the script to {resize.Width}×{resize.Height}");
        }
        for (var i = 0; i < steps && !_lastFrameDone; i++)
        {
            if (runtime != null && !_script.IsEmpty) _script.Feed(_frames + 1, runtime.Keyboard, runtime.Pointer, CurrentLetterbox());
            if (Runtime != null)
            {
                Safely("frame", StepOnce);
                _stats.Mark(_moments.After());
            }
            _frames++;
            LogSceneChange();
            if (_options.Frames is { } limit && _frames >= limit) _lastFrameDone = true;
        }
        if (Runtime is { RestartRequested: true }) Restart();
        // Nothing is drawn while nobody can see it; the last frame of a run still is, for its screenshot.
        if (mode == FramePacer.Mode.Hidden && !_lastFrameDone) SuppressDraw();
        if (Runtime is { QuitRequested: true }) Exit();
        base.Update(gameTime);
    }

    private static readonly Action<GameRuntime> StepOnce = r => r.Step(FixedStep);

    /// <summary>Hidden or minimised draws nothing; unfocused or in power saving, 30 frames a second.</summary>
    private FramePacer.Mode PaceMode()
    {
        if (WindowVisibilityWatch.IsHidden) return FramePacer.Mode.Hidden;
        return !IsActive || Runtime is { PowerSaving: true } ? FramePacer.Mode.Gentle : FramePacer.Mode.Focused;
    }

    protected override void Draw(GameTime gameTime)
    {
        if (_renderer == null) return;
        StartupPhases.Mark("draw");
        var size = GraphicsDevice.PresentationParameters;
        var letterbox = Letterbox.Fit(size.BackBufferWidth, size.BackBufferHeight);
        // Straight into the back buffer: an offscreen frame cost a clear, a copy and a wait every frame.
        try { _renderer.Draw(_faulted ? null : _host?.Runtime, letterbox, _error == null ? null : Showable(_error), CollectProblems()); }
        catch (Exception e) { ReportOnce("draw", e); }

        if (_screenshotRequested)
        {
            _screenshotRequested = false;
            var shot = ScreenshotWriter.InDataFolder(_dataDirectory);
            var saved = ScreenshotWriter.SaveBackBuffer(GraphicsDevice, shot, _log);
            // Said on screen, where the player is looking: a file written in silence is a key that seems dead.
            Runtime?.Post(() => MergeLegion.Game.Foundation.MessageExtension.DisplayMessage(saved
                ? string.Format(System.Globalization.CultureInfo.InvariantCulture, MergeLegion.Game.Data.AppLanguages.Text_Screenshot_Saved, shot)
                : MergeLegion.Game.Data.AppLanguages.Text_Screenshot_Failed));
        }
        CountQuads();
        _stats.FrameDrawn();
        if (StartupPhases.Finish("drawn") is { } phases) _log.Info(phases);
        if (_renderer?.KeptProblem is { } kept && _reported.Add(kept)) _log.Warn(kept);
        if (_lastFrameDone)
        {
            LogFrameStats();
            if (_renderer?.Check is { } check)
            {
                _log.Info($"{check.Summary()}; {_renderer.FramesByParts} frames drawn by parts");
                if (check.FramesDiffering > 0) ExitCode = RedrawCheckExitCode;
            }
            if (_options.ScreenshotPath is { } path && !ScreenshotWriter.SaveBackBuffer(GraphicsDevice, path, _log)) ExitCode = 1;
            Exit();
        }
        base.Draw(gameTime);
    }

    private static readonly string[] QuadFigures = { "image_quads", "image_area", "sprite_quads", "sprite_area", "glyph_quads", "glyph_area", "layer_quads", "layer_area" };

    /// <summary>What the window bench's floor program draws to match a frame: quads and their area (in windows) by kind, and draws.</summary>
    private void CountQuads()
    {
        if (_renderer == null) return;
        var quads = _renderer.Quads;
        var size = GraphicsDevice.PresentationParameters;
        var window = Math.Max(1.0, (double)size.BackBufferWidth * size.BackBufferHeight);
        _stats.Add(0, "draws", quads.Draws);
        for (var k = 0; k < QuadFigures.Length / 2; k++)
        {
            _stats.Add(1 + 2 * k, QuadFigures[2 * k], quads.Quads((QuadKind)k));
            _stats.Add(2 + 2 * k, QuadFigures[2 * k + 1], quads.Area((QuadKind)k) / window);
        }
        _stats.Add(1 + QuadFigures.Length, "redrawn", _renderer.RedrawnShare);
    }

    /// <summary>Scripts that drive the window (the window bench) wait for this line before they send keys.</summary>
    private void LogSceneChange()
    {
        if (Runtime is not { } runtime || ReferenceEquals(runtime.Scenes.ActiveScene, _loggedScene)) return;
        _loggedScene = runtime.Scenes.ActiveScene;
        _log.Info($"scene {_loggedScene.Name} at frame {_frames}");
    }

    private Desktop.Typesetting.GlyphCoverage? _glyphs;
    private readonly Dictionary<string, string> _showable = new();
    // Made once: a method group passed on makes a new delegate at every call, every frame.
    private Func<string, string>? _showableLine;

    /// <summary>A line as the font can draw it; a line that loses characters is logged once in full.</summary>
    private string Showable(string line)
    {
        if (_glyphs == null) return line;
        if (_showable.TryGetValue(line, out var shown)) return shown;
        shown = Desktop.Typesetting.ShowableText.Of(line, _glyphs.Has);
        if (!ReferenceEquals(shown, line)) _log.Warn($"the font lacks characters of a line on screen; in full: {line}");
        if (_showable.Count < 256) _showable[line] = shown;
        return shown;
    }

    private IReadOnlyList<string> CollectProblems()
    {
        _problems.Clear();
        if (Runtime is { } r) SaveWarning.AddLines(r.Storage, _showableLine ??= Showable, _problems);
        _problems.AddRange(_fontProblems);
        if (Runtime is { } runtime)
        {
            _problems.AddRange(runtime.Sprites.Problems);
            _problems.AddRange(runtime.Clips.Problems);
            _problems.AddRange(runtime.Problems);
        }
        if (_renderer != null) _problems.AddRange(_renderer.TextureProblems);
        for (var i = 0; i < _problems.Count; i++) _problems[i] = Showable(_problems[i]);
        return _problems;
    }

    private Letterbox CurrentLetterbox()
    {
        var size = GraphicsDevice.PresentationParameters;
        return Letterbox.Fit(size.BackBufferWidth, size.BackBufferHeight);
    }

    /// <summary>Mouse positions are in window points; the back buffer can have more pixels (high-DPI screens).</summary>
    private System.Numerics.Vector2 MouseToBufferScale()
    {
        var bounds = Window.ClientBounds;
        var size = GraphicsDevice.PresentationParameters;
        if (bounds.Width <= 0 || bounds.Height <= 0) return System.Numerics.Vector2.One;
        return new System.Numerics.Vector2(size.BackBufferWidth / (float)bounds.Width, size.BackBufferHeight / (float)bounds.Height);
    }

    /// <summary>The frame is drawn at the window's own size, whatever the desktop made of a requested one.</summary>
    private void FollowWindowSize()
    {
        if (_resizing) return;
        var bounds = Window.ClientBounds;
        if (bounds.Width <= 0 || bounds.Height <= 0) return;
        if (bounds.Width == _graphics.PreferredBackBufferWidth && bounds.Height == _graphics.PreferredBackBufferHeight) return;
        _resizing = true;
        _graphics.PreferredBackBufferWidth = bounds.Width;
        _graphics.PreferredBackBufferHeight = bounds.Height;
        _graphics.ApplyChanges();
        _resizing = false;
    }

    /// <summary>Full screen by the system, or (with no window manager to grant it) a borderless window over the display.</summary>
    private bool FullScreen => _graphics.IsFullScreen || _coversDisplay;
    private bool _coversDisplay;

    private void ToggleFullScreen()
    {
        if (FullScreen) { LeaveFullScreen(); return; }
        NoteWindowed();
        EnterFullScreen();
    }

    private void EnterFullScreen()
    {
        _resizing = true;
        var mode = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
        _graphics.PreferredBackBufferWidth = mode.Width;
        _graphics.PreferredBackBufferHeight = mode.Height;
        if (WindowManagerCheck.IsRunning(_log.Warn)) _graphics.IsFullScreen = true;
        else
        {
            // Nobody would act on the request: the window moves and sizes itself, which needs no window manager.
            _coversDisplay = true;
            Window.IsBorderless = true;
            var display = Displays.Current(_log.Warn) is { Count: > 0 } all ? all[0] : new ScreenRect(0, 0, mode.Width, mode.Height);
            Window.Position = new Point(display.X, display.Y);
        }
        _graphics.ApplyChanges();
        _resizing = false;
        // Without a window manager nothing may make the window full screen: look again once the desktop has answered.
        _checkFullScreenAt = _frames + 20;
        _log.Info($"full screen on: {mode.Width}×{mode.Height}{(_coversDisplay ? ", as a borderless window (no window manager)" : "")}");
    }

    private void LeaveFullScreen()
    {
        _checkFullScreenAt = -1;
        _resizing = true;
        var (width, height) = _windowed is { } w ? (w.Width, w.Height) : _options.WindowSize ?? DefaultWindowSize();
        _graphics.PreferredBackBufferWidth = width;
        _graphics.PreferredBackBufferHeight = height;
        _graphics.IsFullScreen = false;
        if (_coversDisplay) { _coversDisplay = false; Window.IsBorderless = false; }
        _graphics.ApplyChanges();
        if (_windowed is { } place)
        {
            Window.Position = new Point(place.X, place.Y);
            _placeRetried = false;
            _placeCheckAt = _frames + 10;
        }
        _resizing = false;
        _log.Info($"full screen off: {width}×{height}");
    }

    /// <summary>Full screen fills the display, or the window goes back to what it was; never a small window with a screen-sized frame in it.</summary>
    private void CheckFullScreen()
    {
        _checkFullScreenAt = -1;
        if (!FullScreen) return;
        var bounds = Window.ClientBounds;
        var mode = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
        if (bounds.Width >= mode.Width && bounds.Height >= mode.Height) return;
        _log.Warn($"full screen did not fill the display ({bounds.Width}×{bounds.Height} of {mode.Width}×{mode.Height}): back to the window");
        LeaveFullScreen();
    }

    private void OnFocus(bool focused)
    {
        if (!focused)
        {
            _keyboard.Reset();
            if (Runtime is { } r) _pointer.Cancel(r.Pointer);
        }
    }

    /// <summary>Minimised or hidden pauses the game (an idle game plays on while merely unfocused); --no-pause-on-blur turns it off.</summary>
    public void OnHidden(bool hidden)
    {
        if (_options.PauseOnBlur) Safely(hidden ? "pause" : "resume", r => r.Pause(hidden));
    }

    /// <summary>
    /// Runs game code; an exception stops the game (shown on screen, logged) instead of closing
    /// the window. A failed game is not stepped, paused or quit again, so its half-done frame is never saved.
    /// </summary>
    private void Safely(string what, Action<GameRuntime> action)
    {
        if (Runtime is not { } runtime) return;
        try { action(runtime); }
        catch (Exception e)
        {
            _faulted = true;
            _log.Error($"the game failed during {what}: {e}");
            _error ??= string.Format(AppLanguages.Text_Game_Crashed, $"{e.GetType().Name}: {e.Message}");
        }
    }

    private readonly HashSet<string> _reported = new();

    private void ReportOnce(string what, Exception e)
    {
        if (_reported.Add(what + e.GetType().Name + e.Message)) _log.Error($"{what} failed: {e}");
    }

    protected override void UnloadContent()
    {
        Release();
        base.UnloadContent();
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing) Release();
        base.Dispose(disposing);
    }

    /// <summary>Frees the game and the GPU objects once, whichever of unload and dispose comes first.</summary>
    private void Release()
    {
        _buttons?.Dispose();
        _buttons = null;
        _renderer?.Dispose();
        _renderer = null;
        _audio?.Dispose();
        _audio = null;
        _host?.Dispose();
        _host = null;
    }
}
