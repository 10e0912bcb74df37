using System.Numerics;
using Raylib_cs;
using Zizudaz.Engine;

namespace Zizudaz.Desktop;

/// <summary>
/// The raylib window: runs the host's frames, draws the 1080 x 1920 canvas straight into the window at the
/// letterbox's pixel size, and turns window events into the application hooks.
/// </summary>
internal sealed class GameWindow
{
    private const float LongestFrame = 0.25f;
    private const int TargetFps = 60;
    private const int EmptyFramesMeasured = 120;
    private const int SteadyFramesMeasured = 600;
    private static readonly Color CanvasClear = new(59, 42, 110, 255);
    private static readonly Color Bars = new(30, 21, 56, 255);

    private readonly DesktopOptions options;
    private readonly GameHost host;
    private readonly DesktopDeviceInfo device;
    private readonly RaylibInput input = new();
    private readonly FrameStats stats = new();
    private readonly FrameClock clock = new(TargetFps, LongestFrame);
    private readonly BackgroundPacing pacing;
    private readonly WindowSettings placement;
    private bool focused = true;

    /// <summary>The --screenshot file could not be written (said on stderr).</summary>
    public bool ScreenshotFailed { get; private set; }

    /// <summary>Drawn after the scene, in order; each sees the pointer before the game does.</summary>
    public List<IOverlay> Overlays { get; } = new(1);

    /// <summary>Runs once a frame after the game's tick (the audio streams are fed here).</summary>
    public Action? AfterTick { get; set; }

    public GameWindow(DesktopOptions options, GameHost host, DesktopDeviceInfo device, WindowSettings saved)
    {
        this.options = options;
        this.host = host;
        this.device = device;
        placement = new WindowSettings
        {
            Width = saved.Width, Height = saved.Height, X = saved.X, Y = saved.Y, Fullscreen = saved.Fullscreen,
            FullRateInBackground = saved.FullRateInBackground,
        };
        pacing = new BackgroundPacing(saved.FullRateInBackground);
    }

    /// <summary>The window's last windowed size and position and whether it was fullscreen, to keep for the next start.</summary>
    public WindowSettings Placement => placement;

    /// <summary>
    /// Opens the window, makes the sprite source and calls <paramref name="startGame"/> once a GL context
    /// exists, and runs until closed. The sprite source gets an action that binds the canvas again,
    /// for pictures painted in the middle of a frame.
    /// </summary>
    public void Run(Func<Action, ISpriteSource> createSprites, Action startGame)
    {
        Raylib.SetTraceLogLevel(options.DebugLog ? TraceLogLevel.Warning : TraceLogLevel.Error);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        Raylib.InitWindow(Math.Max(WindowPlacement.MinWidth, placement.Width), Math.Max(WindowPlacement.MinHeight, placement.Height), "Zizudaz");
        if (!Raylib.IsWindowReady()) throw new NoDisplayException();
        Raylib.SetWindowMinSize(WindowPlacement.MinWidth, WindowPlacement.MinHeight);
        RestorePlacement();
        Raylib.SetTargetFPS(TargetFps);
        Raylib.SetExitKey(KeyboardKey.Null);

        var canvas = new WindowCanvas();
        long loadStart = System.Diagnostics.Stopwatch.GetTimestamp();
        var fonts = this.fonts = FontLibrary.Load(FontLibrary.DefaultFolder);
        Platform.Log.Log($"[Desktop] fonts: {fonts.Describe()} in {System.Diagnostics.Stopwatch.GetElapsedTime(loadStart).TotalMilliseconds:F0} ms");
        var sprites = createSprites(() => CanvasSurface.Bound?.Begin());
        var renderer = new SceneRenderer(sprites, fonts);
        foreach (var overlay in Overlays) overlay.Attach(sprites, fonts);
        try
        {
            if (options.DebugLog)
            {
                // A clean world first, so the cost of the scenes can be told from the loop's own.
                long emptyStart = System.Diagnostics.Stopwatch.GetTimestamp();
                for (int i = 0; i < EmptyFramesMeasured && !Raylib.WindowShouldClose(); i++)
                    Frame(canvas, renderer, "(empty)");
                emptyFrames = System.Diagnostics.Stopwatch.GetElapsedTime(emptyStart);
            }
            startGame();
            RunGame(canvas, renderer);
            if (options.ScreenshotPath != null) ScreenshotFailed = !SaveCanvas(renderer, options.ScreenshotPath);
            if (options.DebugLog)
            {
                stats.Report(Platform.Log);
                Platform.Log.Log($"[Desktop] glyph atlas: {fonts.Atlas.Describe()}; the most in one frame after the first " +
                    $"{System.Diagnostics.Stopwatch.GetElapsedTime(0, worstGlyphTicks).TotalMilliseconds:F2} ms (frame {worstGlyphFrame}), " +
                    $"{System.Diagnostics.Stopwatch.GetElapsedTime(0, firstFrameGlyphTicks).TotalMilliseconds:F1} ms in the first");
            }
        }
        finally
        {
            // GPU resources go before the context does.
            (sprites as IDisposable)?.Dispose();
            renderer.Dispose();
            fonts.Dispose();
            Raylib.CloseWindow();
        }
    }

    private void RunGame(WindowCanvas canvas, SceneRenderer renderer)
    {
        if (options.Frames > SteadyFramesMeasured + 100)
            stats.MeasureAllocations(options.Frames - SteadyFramesMeasured, options.Frames);
        bool minimised = false;
        for (int frame = 0; ; frame++)
        {
            if (Raylib.WindowShouldClose() || QuitSignals.Requested) break;
            HandleWindowKeys();
            TrackPlacement();
            bool nowFocused = Raylib.IsWindowFocused();
            if (nowFocused != focused)
            {
                host.Focus(focused = nowFocused);
                Platform.Log.Log($"[Desktop] the window {(focused ? "has" : "lost")} the focus");
            }
            bool nowMinimised = Raylib.IsWindowMinimized();
            if (nowMinimised != minimised) host.Pause(minimised = nowMinimised);

            stats.FrameStarted(frame);
            long glyphTicks = fonts!.Atlas.MakingTicks;
            int made = fonts.Atlas.Made;
            Frame(canvas, renderer, null);
            NoteGlyphsMade(frame, fonts.Atlas.MakingTicks - glyphTicks, fonts.Atlas.Made - made);
            if (frame == 0) LogFirstFrame();
            if (host.IsQuitRequested) break;
            if (options.Frames > 0 && frame + 1 >= options.Frames)
            {
                stats.FrameStarted(frame + 1);
                break;
            }
        }
        // Closing the window, the frame limit and the game's own quit all end the same way.
        host.Quit();
    }

    private void Frame(WindowCanvas canvas, SceneRenderer renderer, string? phase)
    {
        int windowWidth = Raylib.GetScreenWidth(), windowHeight = Raylib.GetScreenHeight();
        var letterbox = new Letterbox(windowWidth, windowHeight);
        // A screenshot is drawn at the canvas's own size, so the game lays out for that screen, not the window's.
        bool shot = options.ScreenshotPath != null;
        device.ScreenWidth = shot ? Canvas.Width : windowWidth;
        device.ScreenHeight = shot ? Canvas.Height : windowHeight;
        input.Feed(host.Input, letterbox);
        if (phase != null) stats.FrameStarted(-1);
        float frameSeconds = clock.NextFrame();
        UpdateOverlays(frameSeconds);
        host.Tick(frameSeconds);
        AfterTick?.Invoke();
        stats.TickEnded();

        // Nobody sees a hidden or minimised window: the game runs on, nothing is drawn. Behind another window
        // only a few frames a second are.
        if (Raylib.IsWindowHidden() || Raylib.IsWindowMinimized() || !DrawsThisFrame())
        {
            clock.WaitUndrawn();
            return;
        }
        stats.DrawStarted();
        host.Pose();
        Raylib.BeginDrawing();
        canvas.Place(letterbox, windowWidth, windowHeight);
        if (!canvas.FillsWindow) Raylib.ClearBackground(Bars);
        DrawCanvas(canvas, renderer);
        stats.DrawEnded(phase ?? SceneManager.ActiveScene.Name);
        Raylib.EndDrawing();
    }

    // Frame pacing in the background, apart from the rest of the frame: the game ticks every frame whatever this says.
    private bool DrawsThisFrame() => pacing.ShouldDraw(focused, System.Diagnostics.Stopwatch.GetTimestamp() / (double)System.Diagnostics.Stopwatch.Frequency);

    private void RestorePlacement()
    {
        var screens = new List<ScreenArea>();
        for (int i = 0; i < Raylib.GetMonitorCount(); i++)
        {
            var at = Raylib.GetMonitorPosition(i);
            screens.Add(new ScreenArea((int)at.X, (int)at.Y, Raylib.GetMonitorWidth(i), Raylib.GetMonitorHeight(i)));
        }
        var (width, height, x, y) = WindowPlacement.Restore(placement, screens);
        Raylib.SetWindowSize(width, height);
        if (x is int left && y is int top) Raylib.SetWindowPosition(left, top);
        if (placement.Fullscreen && !Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode)) Raylib.ToggleBorderlessWindowed();
        TrackPlacement();
    }

    private static void HandleWindowKeys()
    {
        // Borderless on the window's screen: no change of video mode, and the desktop stays as it was.
        if (RaylibInput.FullscreenToggled()) Raylib.ToggleBorderlessWindowed();
    }

    // The windowed size and place are kept only while windowed: leaving fullscreen brings them back.
    private void TrackPlacement()
    {
        placement.Fullscreen = Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);
        if (placement.Fullscreen || Raylib.IsWindowMinimized()) return;
        var at = Raylib.GetWindowPosition();
        (placement.Width, placement.Height) = (Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        (placement.X, placement.Y) = ((int)at.X, (int)at.Y);
    }

    private void DrawCanvas(CanvasSurface canvas, SceneRenderer renderer)
    {
        fonts?.UseScale(canvas.PixelsPerUnit.X);
        if (canvas is WindowCanvas) renderer.WarmTexts(canvas.PixelsPerUnit, GlyphsAheadPerFrame);
        renderer.PrepareTexts(canvas.PixelsPerUnit);
        renderer.Prepare(canvas.PixelWidth, canvas.PixelHeight, CanvasClear);
        canvas.Begin();
        renderer.Draw(canvas, CanvasClear);
        for (int i = 0; i < Overlays.Count; i++) Overlays[i].Draw();
        canvas.End();
    }

    private TimeSpan emptyFrames;
    // Of a frame, for the glyphs of texts not shown yet.
    private static readonly TimeSpan GlyphsAheadPerFrame = TimeSpan.FromMilliseconds(1.5);

    private void NoteGlyphsMade(int frame, long ticks, int count)
    {
        if (frame == 0) firstFrameGlyphTicks = ticks;
        else if (ticks > worstGlyphTicks) (worstGlyphTicks, worstGlyphFrame) = (ticks, frame);
        var time = System.Diagnostics.Stopwatch.GetElapsedTime(0, ticks);
        if (options.DebugLog && time.TotalMilliseconds >= 2.0)
            Platform.Log.Log($"[Fonts] frame {frame} ({SceneManager.ActiveScene.Name}): {count} glyphs made in {time.TotalMilliseconds:F1} ms");
    }
    private FontLibrary? fonts;
    // Time spent making glyph pictures, for the debug log: no frame in play should stall on it.
    private long firstFrameGlyphTicks, worstGlyphTicks;
    private int worstGlyphFrame;

    private void LogFirstFrame()
    {
        var sinceStart = DateTime.Now - System.Diagnostics.Process.GetCurrentProcess().StartTime - emptyFrames;
        Platform.Log.Log($"[Desktop] first frame {sinceStart.TotalMilliseconds:F0} ms after the start");
    }

    /// <summary>An overlay that takes the pointer leaves the game none: no press, no hover, no wheel; one that takes the keys, no key.</summary>
    private void UpdateOverlays(float frameSeconds)
    {
        bool taken = false;
        for (int i = 0; i < Overlays.Count; i++) taken |= Overlays[i].Update(host.Input, frameSeconds);
        // The overlays read actions (a gamepad's A, Enter) as the game would; the game works them out again after.
        host.Input.ResolveActions();
        bool keysTaken = false;
        for (int i = 0; i < Overlays.Count; i++) keysTaken |= Overlays[i].HandleKeys(host.Input);
        if (keysTaken) host.Input.DropKeys();
        if (!taken) return;
        // A release still goes through, so a drag begun before the overlay ends instead of sticking.
        host.Input.PointerDown = false;
        host.Input.ScrollDelta = 0f;
        host.Input.PointerPosition = new Vector2(-10000f, -10000f);
    }

    /// <summary>Draws the last frame again at the canvas's own 1080 x 1920, whatever the window size, and writes it as a PNG.</summary>
    private bool SaveCanvas(SceneRenderer renderer, string path)
    {
        // The folder was made (or refused) before the game started.
        string full = Path.GetFullPath(path);
        using var fullSize = new CanvasTarget();
        fullSize.Resize((int)Canvas.Width, (int)Canvas.Height);
        DrawCanvas(fullSize, renderer);
        bool ok = fullSize.Save(full);
        if (!ok) Console.Error.WriteLine($"Zizudaz: could not write the screenshot to '{full}'");
        return ok;
    }
}
