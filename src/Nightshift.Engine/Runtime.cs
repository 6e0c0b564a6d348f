using Nightshift.Engine.Platform;
using Nightshift.Engine.Random;
using Nightshift.Engine.Scenes;
using Nightshift.Engine.Timing;

namespace Nightshift.Engine;

/// <summary>
/// The engine as one running game sees it: the log, the clocks, the global random
/// generator, the scenes and the frame loop, plus the devices the host plugged in.
/// Behaviours reach it through <see cref="Component.Runtime"/>.
/// </summary>
public sealed class Runtime
{
    public Runtime(Log? log = null)
    {
        Log = log ?? new Log();
        Scenes = new SceneManager(this);
        Loop = new FrameLoop(this);
    }

    public Log Log { get; }

    public GameTime Time { get; } = new();

    public GlobalRandom Random { get; } = new();

    public SceneManager Scenes { get; }

    public FrameLoop Loop { get; }

    /// <summary>True once something asked the program to end; hosts stop after the current frame.</summary>
    public bool QuitRequested { get; private set; }

    public void Quit() => QuitRequested = true;
}
