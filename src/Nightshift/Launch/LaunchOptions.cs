using Nightshift.Engine.Platform;

namespace Nightshift.Launch;

/// <summary>What the command line asked for.</summary>
public sealed record LaunchOptions
{
    /// <summary>Run without a window, audio device or GPU, stepping simulated frames.</summary>
    public bool Headless { get; init; }

    /// <summary>Simulated frames per second when headless.</summary>
    public int Fps { get; init; } = 60;

    /// <summary>Quit after this many frames.</summary>
    public long? Frames { get; init; }

    /// <summary>Quit after this many seconds (simulated when headless, real in the window).</summary>
    public double? Seconds { get; init; }

    /// <summary>The scene to start in.</summary>
    public int Scene { get; init; }

    /// <summary>Save the last frame as a PNG (window only).</summary>
    public string? Screenshot { get; init; }

    /// <summary>Also write the log to this file.</summary>
    public string? LogFile { get; init; }

    /// <summary>Print frame timings when the run ends.</summary>
    public bool Bench { get; init; }

    /// <summary>Night settings to write into the settings record before the first scene; null leaves the record alone.</summary>
    public Night.Night_Launch_Settings? Night { get; init; }
    /// <summary>Replay this input script instead of reading the keyboard and mouse.</summary>
    public string? InputScript { get; init; }
    /// <summary>Write every frame's length and every input event of the run into this file.</summary>
    public string? Record { get; init; }

    /// <summary>Play the run of this recording again instead of reading the keyboard and mouse.</summary>
    public string? Replay { get; init; }

    /// <summary>Let the bot play in place of the keyboard and mouse.</summary>
    public bool Bot { get; init; }

    /// <summary>Start with captions on.</summary>
    public bool Captions { get; init; }

    /// <summary>Start with reduced flashing on.</summary>
    public bool ReducedFlash { get; init; }

    /// <summary>The kind of machine the game behaves as (mobile and Android for trying those paths).</summary>
    public PlatformKind Platform { get; init; } = PlatformKind.Desktop;

    /// <summary>The quality level to start at (the window's multisampling follows it); null keeps the default.</summary>
    public int? Quality { get; init; }

    /// <summary>How the 3D view's render scale is chosen: by the quality level, fixed, or by the governor ("auto").</summary>
    public RenderScaleChoice RenderScale { get; init; } = RenderScaleChoice.ByQualityLevel;

    /// <summary>Write every synthesised sound into this folder as a WAV file instead of running the game.</summary>
    public string? ExportSounds { get; init; }
}
