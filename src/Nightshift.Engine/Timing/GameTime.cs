namespace Nightshift.Engine.Timing;

/// <summary>
/// The clocks of the frame loop. Scaled time follows <see cref="TimeScale"/>; unscaled
/// time is the real (or simulated) time between frames. One frame may count for at
/// most <see cref="MaxFrameTime"/> seconds, so a stall does not fire a burst of fixed
/// steps, and at most <see cref="MaxFixedStepsPerFrame"/> fixed steps run in a frame;
/// scaled time beyond that is dropped rather than carried into later frames.
/// </summary>
public sealed class GameTime
{
    /// <summary>The fixed simulation step, in seconds of scaled time.</summary>
    public const double FixedStep = 0.02;

    /// <summary>The longest a single frame may count for, in seconds.</summary>
    public const double MaxFrameTime = 0.25;

    /// <summary>The most fixed steps one frame may run.</summary>
    public const int MaxFixedStepsPerFrame = 25;

    private double _timeScale = 1;
    private double _fixedAccumulator;
    private bool _inFixedStep;

    /// <summary>Scaled seconds this frame: 0 while the game is paused. Inside a fixed step it is the fixed step.</summary>
    public float DeltaTime => _inFixedStep ? (float)FixedStep : (float)ScaledFrameTime;

    /// <summary>Scaled seconds of this frame, even inside a fixed step.</summary>
    public double ScaledFrameTime { get; private set; }

    /// <summary>Seconds since the previous frame, after the cap, whatever the time scale.</summary>
    public float UnscaledDeltaTime => (float)UnscaledFrameTime;

    public double UnscaledFrameTime { get; private set; }

    public float FixedDeltaTime => (float)FixedStep;

    /// <summary>Scaled seconds since the program started, up to the end of this frame.</summary>
    public double TimeSinceStart { get; private set; }

    /// <summary>Unscaled seconds since the program started.</summary>
    public double UnscaledTimeSinceStart { get; private set; }

    /// <summary>Frames run since the program started.</summary>
    public long FrameCount { get; private set; }

    /// <summary>Fixed steps due in the frame now running.</summary>
    public int FixedStepsThisFrame { get; private set; }

    public bool InFixedStep => _inFixedStep;

    /// <summary>How fast game time runs: 1 is normal, 0 stops scaled time (pause).</summary>
    public float TimeScale
    {
        get => (float)_timeScale;
        set => _timeScale = value < 0 || float.IsNaN(value) ? 0 : value;
    }

    /// <summary>Starts a frame of <paramref name="frameSeconds"/> real seconds.</summary>
    internal void BeginFrame(double frameSeconds)
    {
        if (double.IsNaN(frameSeconds) || frameSeconds < 0)
        {
            frameSeconds = 0;
        }

        UnscaledFrameTime = Math.Min(frameSeconds, MaxFrameTime);
        ScaledFrameTime = UnscaledFrameTime * _timeScale;
        UnscaledTimeSinceStart += UnscaledFrameTime;
        TimeSinceStart += ScaledFrameTime;
        FrameCount++;

        _fixedAccumulator += ScaledFrameTime;

        // A tiny tolerance keeps 0.02 + 0.02 + ... from falling just short of a step.
        int steps = (int)Math.Floor((_fixedAccumulator + 1e-9) / FixedStep);
        if (steps > MaxFixedStepsPerFrame)
        {
            steps = MaxFixedStepsPerFrame;
            _fixedAccumulator = 0;
        }
        else
        {
            _fixedAccumulator = Math.Max(0, _fixedAccumulator - (steps * FixedStep));
        }

        FixedStepsThisFrame = steps;
    }

    internal void BeginFixedStep() => _inFixedStep = true;

    internal void EndFixedStep() => _inFixedStep = false;
}
