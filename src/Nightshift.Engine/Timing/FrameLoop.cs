using System.Diagnostics;
using Nightshift.Engine.Hosting;

namespace Nightshift.Engine.Timing;

/// <summary>Runs one frame of the game in a fixed order. Hosts call <see cref="RunFrame"/> once per frame.</summary>
public sealed class FrameLoop
{
    private readonly Runtime _runtime;

    internal FrameLoop(Runtime runtime) => _runtime = runtime;

    public IFrameRenderer Renderer { get; set; } = NullRenderer.Instance;

    /// <summary>A recording that notes each frame's length, or a replay that gives it; none by default.</summary>
    public Input.IFrameTape? Tape { get; set; }

    /// <summary>Measurements of every frame, kept only when the host asks for them.</summary>
    public FrameStats? Stats { get; set; }

    /// <summary>Runs one frame that lasted <paramref name="frameSeconds"/> of real (or simulated) time.</summary>
    public void RunFrame(double frameSeconds)
    {
        var scene = _runtime.Scenes.Current ?? throw new InvalidOperationException("No scene is loaded.");
        var time = _runtime.Time;
        long began = Stopwatch.GetTimestamp();

        // 0. A recording notes how long this frame is; a replay says how long it was.
        if (Tape is { } tape)
        {
            frameSeconds = tape.BeginFrame(frameSeconds);
        }

        // 1. Input: poll the device once, so every hook of this frame sees the same keys and pointer.
        _runtime.Input.BeginFrame();

        // 2. Clocks: cap the frame time, apply the time scale, count the fixed steps due.
        time.BeginFrame(frameSeconds);

        // 3. Start-of-scene hooks of every behaviour that is active and has not started,
        //    including those created during the previous frame.
        bool firstFrameOfScene = scene.FramesRun == 0;
        double startSeconds = scene.StartPending();
        if (firstFrameOfScene)
        {
            Stats?.AddSceneStart(scene.BuildIndex, startSeconds * 1000.0);
        }

        // 4. Pointer events: the interface element or 3D collider under the pointer hears
        //    enter, exit, over, down, up and click; then the touch-controls layer settles
        //    which mapped controls went down this frame.
        _runtime.Pointer.Dispatch(scene);
        _runtime.TouchControls.BeginFrame();

        // 5. Fixed steps, zero or more, from the scaled time accumulated so far.
        for (int i = 0; i < time.FixedStepsThisFrame; i++)
        {
            time.BeginFixedStep();
            try
            {
                scene.RunFixedStep();
            }
            finally
            {
                time.EndFixedStep();
            }
        }

        // 6. Per-frame hooks, then the late per-frame hooks (cameras and followers).
        scene.RunUpdate();

        // 7. Objects destroyed during the frame leave the scene now.
        scene.DestroyPending();

        // 8. A scene load requested during the frame replaces the scene.
        _runtime.Scenes.ApplyPendingLoad();

        long updated = Stopwatch.GetTimestamp();

        // 9. Draw whatever scene is current now.
        var shown = _runtime.Scenes.Current!;
        Renderer.Draw(shown);

        long drawn = Stopwatch.GetTimestamp();
        Stats?.AddFrame(
            Stopwatch.GetElapsedTime(began, updated).TotalMilliseconds,
            Stopwatch.GetElapsedTime(updated, drawn).TotalMilliseconds,
            shown);
    }
}
