using Nightshift.Engine.Media.Audio;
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
        Audio = new SilentAudioDevice(Time);
        Display = new DisplayRecord();
        Browser = new RecordingBrowser(Log);
        Adverts = new DesktopAdvertService(this);
    }

    public Log Log { get; }

    public GameTime Time { get; } = new();

    public GlobalRandom Random { get; } = new();

    public SceneManager Scenes { get; }

    public FrameLoop Loop { get; }

    /// <summary>Where sound plays: the silent device unless the host opened a sound card.</summary>
    public IAudioDevice Audio { get; set; }

    /// <summary>Screen modes, quality, colour space and platform; a plain record unless the host has a window.</summary>
    public IDisplaySettings Display { get; set; }

    /// <summary>Opens web pages; headless runs only record the request.</summary>
    public IBrowser Browser { get; set; }

    /// <summary>The advertising service; the desktop has no advert network and grants rewards on the next frame.</summary>
    public IAdvertService Adverts { get; set; }

    /// <summary>True once something asked the program to end; hosts stop after the current frame.</summary>
    public bool QuitRequested { get; private set; }

    public void Quit() => QuitRequested = true;
}
