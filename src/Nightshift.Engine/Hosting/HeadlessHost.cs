namespace Nightshift.Engine.Hosting;

/// <summary>
/// Runs the game without a window, audio device or GPU, stepping simulated frames of a
/// fixed length as fast as it can. The same inputs give the same run every time.
/// </summary>
public sealed class HeadlessHost
{
    private readonly Runtime _runtime;

    public HeadlessHost(Runtime runtime, double framesPerSecond = 60)
    {
        if (framesPerSecond <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(framesPerSecond), "The frame rate must be positive.");
        }

        _runtime = runtime;
        FrameTime = 1.0 / framesPerSecond;
    }

    /// <summary>Simulated seconds per frame.</summary>
    public double FrameTime { get; set; }

    public long FramesRun { get; private set; }

    /// <summary>Runs one simulated frame.</summary>
    public void Step() => Step(FrameTime);

    public void Step(double frameSeconds)
    {
        _runtime.Loop.RunFrame(frameSeconds);
        FramesRun++;
    }

    /// <summary>Runs frames until the game quits or a limit is reached; a null limit is no limit.</summary>
    public void Run(long? maxFrames = null, double? maxSeconds = null)
    {
        double elapsed = 0;
        while (!_runtime.QuitRequested)
        {
            if (maxFrames is { } frames && FramesRun >= frames)
            {
                break;
            }

            if (maxSeconds is { } seconds && elapsed >= seconds - 1e-9)
            {
                break;
            }

            Step();
            elapsed += FrameTime;
        }
    }
}
