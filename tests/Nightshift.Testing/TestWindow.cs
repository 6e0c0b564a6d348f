using Nightshift.Engine;
using Nightshift.Engine.Raylib.Hosting;

namespace Nightshift.Testing;

/// <summary>
/// The window every window test draws in: each frame stands for a fixed sixtieth of a
/// second and nothing paces the frames, so what a test sees after a number of frames is
/// the same on an idle machine and on a loaded one.
/// </summary>
public static class TestWindow
{
    /// <summary>Seconds of game time in every frame of a test window.</summary>
    public const double FrameTime = 1.0 / 60.0;

    /// <summary>How many times a window is asked for before a test fails for want of one.</summary>
    private const int OpenAttempts = 3;

    /// <summary>The game's interface font, shipped beside the test binaries.</summary>
    public static string FontPath => Path.Combine(AppContext.BaseDirectory, "assets", "fonts", "NightshiftSans.ttf");

    /// <summary>Why no window can open here, or null where one can.</summary>
    public static string? MissingDisplay { get; } = Check();

    public static WindowOptions Options(int width = 1280, int height = 720) => new()
    {
        Width = width,
        Height = height,
        FontPath = FontPath,
        FixedFrameTime = FrameTime,
    };

    /// <summary>Opens a window of the given size for <paramref name="runtime"/>, on the fixed clock.</summary>
    public static RaylibWindowHost Open(Runtime runtime, int width = 1280, int height = 720)
    {
        DisplayKeeper.Hold();
        for (int attempt = 1; ; attempt++)
        {
            try
            {
                return new(runtime, Options(width, height));
            }
            catch (InvalidOperationException) when (attempt < OpenAttempts)
            {
                // A virtual X server on a loaded machine now and then refuses a window that
                // opens a moment later; a window that never opens still fails the test.
                Thread.Sleep(250 * attempt);
            }
        }
    }

    private static string? Check()
    {
        if (!DisplayProbe.DisplayAvailable())
        {
            return "needs a display: no X display answers here (run under xvfb-run -a to include the window tests)";
        }

        // From the first window test on, the display stays connected (see DisplayKeeper).
        DisplayKeeper.Hold();
        return null;
    }
}
