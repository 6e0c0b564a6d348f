using Nightshift.Engine.Input;
using Nightshift.Engine.Media.Audio;
using Nightshift.Engine.Platform;
using Nightshift.Engine.Random;
using Nightshift.Engine.Scenes;
using Nightshift.Engine.Timing;
using Nightshift.Engine.Ui;

namespace Nightshift.Engine;

/// <summary>
/// The engine as one running game sees it: the log, the clocks, the global random
/// generator, the scenes and the frame loop, the input and the interface, plus the
/// devices the host plugged in.
/// Behaviours reach it through <see cref="Component.Runtime"/>.
/// </summary>
public sealed class Runtime
{
    public Runtime(Log? log = null)
    {
        Log = log ?? new Log();
        Scenes = new SceneManager(this);
        Loop = new FrameLoop(this);
        Input = new GameInput(Log);
        Ui = new UiSystem();
        Pointer = new PointerDispatcher(this);
        TouchControls = new TouchControls(this);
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

    /// <summary>Keys, pointer and typed text of this frame; the host plugs its device in here.</summary>
    public GameInput Input { get; }

    /// <summary>How the interface sits in the window, and which control is selected.</summary>
    public UiSystem Ui { get; }

    /// <summary>What the pointer is over and what it pressed, in the interface or the 3D view.</summary>
    public PointerDispatcher Pointer { get; }

    /// <summary>On-screen and hardware controls mapped to key codes (A, B, C, D, Escape).</summary>
    public TouchControls TouchControls { get; }
    /// <summary>Where sound plays: the silent device unless the host opened a sound card.</summary>
    public IAudioDevice Audio { get; set; }

    /// <summary>Screen modes, quality, colour space and platform; a plain record unless the host has a window.</summary>
    public IDisplaySettings Display { get; set; }

    /// <summary>Opens web pages; headless runs only record the request.</summary>
    public IBrowser Browser { get; set; }

    /// <summary>The advertising service; the desktop has no advert network and grants rewards on the next frame.</summary>
    public IAdvertService Adverts { get; set; }

    /// <summary>What text fields paste from: the desktop's clipboard in the window, a plain record otherwise.</summary>
    public IClipboard Clipboard { get; set; } = new ClipboardRecord();

    /// <summary>
    /// The system's millisecond tick count as the game reads it (an empty seed field, a new
    /// face on the title). A recording notes every reading and a replay hands them back, so a
    /// night seeded from the clock plays again as it did.
    /// </summary>
    public Func<int> TickCount { get; set; } = static () => Environment.TickCount;

    /// <summary>Raised whenever an audio source starts a clip, in the same call; the game's captions listen here.</summary>
    public event Action<AudioSource>? SoundStarted;

    /// <summary>True once something asked the program to end; hosts stop after the current frame.</summary>
    public bool QuitRequested { get; private set; }

    public void Quit() => QuitRequested = true;

    internal void ReportSoundStarted(AudioSource source) => SoundStarted?.Invoke(source);
}
