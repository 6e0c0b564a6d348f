using System.Diagnostics;
using Nightshift.Engine.Media.Audio;
using Nightshift.Engine.Platform;
using Nightshift.Engine.Raylib.Audio;
using Nightshift.Engine.Raylib.Drawing;
using Nightshift.Engine.Raylib.Input;
using Nightshift.Engine.Raylib.Platform;
using Nightshift.Engine.Timing;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Nightshift.Engine.Raylib.Hosting;

/// <summary>
/// Runs the game in a resizable desktop window: raylib paces the frames, the engine's
/// frame loop runs each one and the renderer draws it. On a fixed frame time (tests) the
/// frames are neither paced nor measured.
/// </summary>
public sealed class RaylibWindowHost : IDisposable
{
    private readonly Runtime _runtime;
    private readonly RaylibRenderer _renderer;
    private readonly RaylibAudioDevice? _audio;
    private readonly RenderScaleControl _renderScale;
    private readonly double _frameSeconds;
    private readonly double? _fixedFrameTime;
    private long _frameStart;
    private bool _open;

    public RaylibWindowHost(Runtime runtime, WindowOptions options)
    {
        if (options.FixedFrameTime is { } fixedTime && !(fixedTime > 0))
        {
            throw new ArgumentOutOfRangeException(nameof(options), "A fixed frame time must be positive.");
        }

        _runtime = runtime;
        _fixedFrameTime = options.FixedFrameTime;
        NativeAllocator.Tune();
        SetTraceLogLevel(TraceLogLevel.Warning);
        int quality = runtime.Display.QualityLevel;
        bool multisampled = QualityLevels.Settings(quality).Multisampling;
        SetConfigFlags(ConfigFlags.ResizableWindow | (multisampled ? ConfigFlags.Msaa4xHint : 0));
        InitWindow(options.Width, options.Height, options.Title);
        if (!IsWindowReady())
        {
            throw new InvalidOperationException("The window could not be opened (is there a display?).");
        }

        _open = true;

        // Escape belongs to the game (pause, skipping the intro), not to raylib.
        SetExitKey(KeyboardKey.Null);
        _frameSeconds = PaceFrames(_fixedFrameTime is null ? options.TargetFps : 0);
        _renderer = new RaylibRenderer(runtime.Log, options.FontPath);
        runtime.Loop.Renderer = _renderer;
        runtime.Input.Device = new RaylibInputDevice(runtime);

        // No sound card is no reason to stop: the log says so once and the silent device keeps time.
        // raylib's own report of the failure is kept quiet, so that warning is the only one.
        SetTraceLogLevel(TraceLogLevel.Error);
        _audio = RaylibAudioDevice.TryOpen(runtime.Log);
        SetTraceLogLevel(TraceLogLevel.Warning);
        if (_audio is not null)
        {
            runtime.Audio = _audio;
        }

        var display = new RaylibDisplay(runtime.Display.Platform, runtime.Display.ActiveColorSpace) { Multisampled = multisampled };
        display.SetQualityLevel(quality);
        runtime.Display = display;
        _renderScale = new RenderScaleControl(options.RenderScale, FrameBudget(display, options.TargetFps), quality);
        _renderer.RenderScale = _renderScale.Scale;
        runtime.Browser = new SystemBrowser(runtime.Log);
        runtime.Clipboard = new SystemClipboard();
    }

    public RaylibRenderer Renderer => _renderer;

    public long FramesRun { get; private set; }

    /// <summary>Chooses the 3D view's render scale frame by frame (the quality level's, a fixed one, or the governor's).</summary>
    public RenderScaleControl RenderScale => _renderScale;

    /// <summary>
    /// Runs until the window closes, the game quits or a limit is reached. With a
    /// screenshot path, the last frame drawn is saved there.
    /// </summary>
    public void Run(long? maxFrames = null, double? maxSeconds = null, string? screenshotPath = null)
    {
        double elapsed = 0;
        while (!WindowShouldClose() && !_runtime.QuitRequested)
        {
            if ((maxFrames is { } frames && FramesRun >= frames) || (maxSeconds is { } s && elapsed >= s))
            {
                break;
            }

            _frameStart = Stopwatch.GetTimestamp();

            // The time raylib measured for the previous frame stands for this one.
            double dt = _fixedFrameTime ?? (FramesRun == 0 ? 1.0 / 60.0 : GetFrameTime());
            bool last = (maxFrames is { } f && FramesRun + 1 >= f) || (maxSeconds is { } sec && elapsed + dt >= sec);
            if (last && screenshotPath is not null)
            {
                _renderer.ScreenshotPath = screenshotPath;
            }

            _runtime.Ui.SetWindowSize(GetScreenWidth(), GetScreenHeight());
            _runtime.Loop.RunFrame(dt);
            _audio?.Update();
            EndFrame();
            FramesRun++;
            elapsed += dt;

            if (_runtime.QuitRequested && screenshotPath is not null && !last)
            {
                // The game quit by itself: draw its final state once more for the picture.
                _renderer.ScreenshotPath = screenshotPath;
                _renderer.Draw(_runtime.Scenes.Current!);
            }
        }
    }

    /// <summary>
    /// The host waits out each frame itself rather than leaving it to raylib, so it knows
    /// how long the frame's work took (update, drawing and the swap) apart from the wait.
    /// </summary>
    private static double PaceFrames(int targetFps)
    {
        SetTargetFPS(0);
        return targetFps > 0 ? 1.0 / targetFps : 0;
    }

    /// <summary>The time one frame may take: the display's refresh, or the frame rate the host paces at if that is lower.</summary>
    private static double FrameBudget(RaylibDisplay display, int targetFps)
    {
        int refresh = display.CurrentResolution.RefreshRate > 0 ? display.CurrentResolution.RefreshRate : 60;
        return 1.0 / (targetFps > 0 ? Math.Min(refresh, targetFps) : refresh);
    }

    /// <summary>After a frame's work: lets the render scale follow the frame time, then waits for the next frame's turn.</summary>
    private void EndFrame()
    {
        double work = Stopwatch.GetElapsedTime(_frameStart).TotalSeconds;
        if (_frameSeconds > work)
        {
            WaitTime(_frameSeconds - work);
        }

        double frame = Stopwatch.GetElapsedTime(_frameStart).TotalSeconds;
        if (_fixedFrameTime is { } fixedTime)
        {
            // A test window's frames take no time as far as the governor knows, so its
            // picture never depends on how busy the machine is.
            frame = fixedTime;
            work = 0;
        }

        _renderer.RenderScale = _renderScale.EndFrame(_runtime.Display.QualityLevel, frame, work);
        _runtime.Loop.Stats?.SetRenderScale(_renderer.RenderScale);
    }

    public void Dispose()
    {
        if (!_open)
        {
            return;
        }

        _open = false;
        _runtime.Loop.Renderer = Engine.Hosting.NullRenderer.Instance;
        if (_runtime.Input.Device is RaylibInputDevice)
        {
            _runtime.Input.Device = Engine.Input.NoInputDevice.Instance;
        }

        _runtime.Audio = new SilentAudioDevice(_runtime.Time);
        _runtime.Display = new DisplayRecord { Platform = _runtime.Display.Platform, ActiveColorSpace = _runtime.Display.ActiveColorSpace };
        _runtime.Browser = new RecordingBrowser(_runtime.Log);
        if (_runtime.Clipboard is SystemClipboard)
        {
            _runtime.Clipboard = new ClipboardRecord();
        }
        _renderer.Dispose();
        _audio?.Dispose();
        CloseWindow();
    }
}
