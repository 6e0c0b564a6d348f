using Nightshift.Engine.Platform;

namespace Nightshift.Engine.Raylib.Hosting;

public sealed record WindowOptions
{
    public int Width { get; init; } = 1280;

    public int Height { get; init; } = 720;

    public string Title { get; init; } = "Nightshift";

    public int TargetFps { get; init; } = 60;

    /// <summary>How the 3D view's render scale is chosen: by the quality level unless the command line says otherwise.</summary>
    public RenderScaleChoice RenderScale { get; init; } = RenderScaleChoice.ByQualityLevel;

    /// <summary>
    /// Seconds every frame stands for, whatever the wall clock says; null for the time
    /// raylib measures. With a fixed frame time the host does not pace frames either: it
    /// steps as fast as the machine draws, so a test window plays the same frames on an
    /// idle machine and a loaded one. Players never get this: their night runs on real time.
    /// </summary>
    public double? FixedFrameTime { get; init; }

    /// <summary>The TTF all interface text is drawn with.</summary>
    public required string FontPath { get; init; }
}
