using Nightshift.Engine.Scenes;

namespace Nightshift.Engine.Platform;

/// <summary>
/// Runs callbacks on the main loop in the frame after they were posted, from the
/// per-frame hooks of a small runner object in the current scene. Calls still waiting
/// when the scene changes move on to the next scene's runner, so none is lost.
/// </summary>
internal sealed class NextFrameCalls
{
    private readonly Runtime _runtime;
    private readonly List<(long PostedInFrame, Action Call)> _pending = new();
    private NextFrameRunner? _runner;

    public NextFrameCalls(Runtime runtime)
    {
        _runtime = runtime;
        runtime.Scenes.SceneLoaded += _ =>
        {
            _runner = null;
            if (_pending.Count > 0)
            {
                EnsureRunner();
            }
        };
    }

    public void Post(Action call)
    {
        _pending.Add((_runtime.Time.FrameCount, call));
        EnsureRunner();
    }

    /// <summary>Runs, in order, every call posted before the current frame.</summary>
    internal void RunDue()
    {
        long frame = _runtime.Time.FrameCount;
        int due = 0;
        while (due < _pending.Count && _pending[due].PostedInFrame < frame)
        {
            due++;
        }

        if (due == 0)
        {
            return;
        }

        // Taken off the list before running, so a call may post another for the next frame.
        var calls = new Action[due];
        for (int i = 0; i < due; i++)
        {
            calls[i] = _pending[i].Call;
        }

        _pending.RemoveRange(0, due);
        foreach (var call in calls)
        {
            call();
        }
    }

    private void EnsureRunner()
    {
        var scene = _runtime.Scenes.Current;
        if (scene is null || (_runner is { IsDetached: false } && _runner.Scene == scene))
        {
            return;
        }

        _runner = scene.CreateObject("Next_Frame_Calls").AddComponent<NextFrameRunner>();
        _runner.Calls = this;
    }
}
